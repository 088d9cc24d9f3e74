/*
 * Ties a dialog to one tutorial step: it is ready while the step is active and closes once the
 * step is complete. RemoveWhenClosed stays false, so a line closed early remains in the manager's
 * list and can return.
 */
namespace Brindlemoor;

/// <summary>A line that keeps coming back for as long as its tutorial step is active.</summary>
public sealed class TutorialDialog(
    string textKey,
    Tutorial showDuringTutorial,
    int priority,
    Func<TrackTarget> getTrackTarget,
    Func<Character?>? getSpeaker = null,
    bool showCloseButton = false,
    bool trackTrackButton = true,
    Action? onClose = null)
    : Dialog(
        textKey,
        getTrackTarget,
        priority,
        readyToAppear: () => IsTutorialRunning(showDuringTutorial),
        getSpeaker,
        readyToClose: () => IsTutorialComplete(showDuringTutorial),
        showCloseButton,
        closeOnTrack: true,
        trackTrackButton,
        onClose)
{
    public Tutorial ShowDuringTutorial { get; } = showDuringTutorial;

    /// <summary>
    /// Static, because the lambda that calls it is passed to the base constructor, where the
    /// instance can't be used yet.
    /// </summary>
    private static bool IsTutorialRunning(Tutorial step) => TutorialManager.Instance.IsActive(step);

    private static bool IsTutorialComplete(Tutorial step) => TutorialManager.Instance.IsComplete(step);
}
