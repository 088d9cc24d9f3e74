/*
 * Turns finger input into the offset at which the ghost is held. Both handlers end in MoveGhostTo,
 * which only stores that offset; Buildable adds it to the view's centre when the ghost next moves.
 * The static finger events are hooked on creation and must be unhooked on destruction.
 */
namespace Brindlemoor;

/// <summary>Moves the ghost to where the player taps, or along with the finger that holds it.</summary>
public sealed class BuildControls : Component
{
    protected override void OnCreate()
    {
        Fingers.Tapped += OnTap;
        Fingers.Updated += OnFingerUpdate;
    }

    protected override void OnDestroy()
    {
        Fingers.Tapped -= OnTap;
        Fingers.Updated -= OnFingerUpdate;
    }

    private static void OnTap(Finger finger)
    {
        if (UIManager.Instance.State == UIState.BUILDING
            && !finger.StartedOverInterface
            && !UIManager.IsPointerOverUIElement(finger.ScreenPosition)
            && !finger.GetGameData().startedOverBuildable.Exists())
        {
            MoveGhostTo(finger);
        }
    }

    private static void OnFingerUpdate(Finger finger)
    {
        if (finger == FingerManager.Instance.GetBuildingDragFinger())
        {
            MoveGhostTo(finger);
        }
    }

    /// <summary>
    /// With no live ghost, the conditional assignment does nothing and the right side is not
    /// evaluated.
    /// </summary>
    private static void MoveGhostTo(Finger finger) =>
        UIManager.Instance.BuildOrder.Buildable.OrNull()?.PlacementOffset =
            finger.WorldPosition - UIManager.Instance.GetCameraWorldCenter();
}
