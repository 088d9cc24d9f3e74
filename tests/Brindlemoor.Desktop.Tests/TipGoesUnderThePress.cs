using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. The moment a press lands on the
/// hint, the hint's step is done and the hint goes at once, as a hint may while the player's click is on its way. From
/// then on it writes every corner that the map marks, and says when the press has been let go a moment ago.
/// </summary>
public sealed class TipGoesUnderThePress : Component
{
    public const string Went = "the hint went under the press";
    public const string Released = "the press on the hint let go";
    public const string Marked = "the map marked";

    // Frames to wait after the release, for whatever the click set going to show.
    private const int FramesAfter = 30;

    private bool _went;
    private int _afterRelease = -1;
    private IntRect? _mark;

    protected override void OnEnable() => Fingers.Down += TakeTheHintAway;

    protected override void OnDisable() => Fingers.Down -= TakeTheHintAway;

    protected override void OnUpdate()
    {
        if (!_went)
        {
            return;
        }
        var mark = HighlightManager.Instance.GetMarkBounds();
        if (mark != _mark)
        {
            _mark = mark;
            Log.Info($"{Marked} {mark}");
        }
        if (_afterRelease < 0 && Fingers.All.Any(finger => !finger.IsLifted))
        {
            return;
        }
        if (++_afterRelease == FramesAfter)
        {
            Log.Info(Released);
        }
    }

    private void TakeTheHintAway(Finger finger)
    {
        var hint = UIManager.Instance.DialogArea;
        if (_went || !hint.IsVisible() || Canvases.Pick(finger.ScreenPosition)?.GetInParent<DialogArea>() != hint)
        {
            return;
        }
        _went = true;
        _mark = HighlightManager.Instance.GetMarkBounds();
        TutorialManager.Instance.Complete(Tutorial.UseTask);
        hint.SetVisible(false, instant: true);
        Log.Info($"{Went} in {UIManager.Instance.State}");
    }
}
