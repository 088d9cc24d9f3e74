using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// Keeps a panel that hangs from the top of the screen clear of the tip shown there. A panel at the right edge leaves
/// the tip room beside it, where the screen has that room, and the tip moves into it; any other panel that opens while
/// a tip is shown opens below the tip, its foot where it was. Either way the panel takes its place as it opens and keeps
/// it until it closes, so that a tip that comes or goes never moves what the player is about to click.
/// </summary>
public sealed class BelowDialog : Component
{
    // The gap kept under the tip, and the least height that the panel keeps, in interface units.
    private const float Gap = 16;
    private const float LeastHeight = 320;

    private Box _box = null!;
    private bool _placed;

    protected override void OnStart() => _box = Box.Of(Owner);

    protected override void OnLateUpdate()
    {
        if (_placed)
        {
            return;
        }
        _box.LayOutNow();
        var (min, max) = (_box.ToWorld(_box.Rect.Min), _box.ToWorld(_box.Rect.Max));
        if (MathF.Abs(max.X - min.X) < 1)
        {
            return;
        }
        _placed = true;
        var screen = Screen.Width / Theme.Scale;
        var (left, right) = (MathF.Min(min.X, max.X) / Theme.Scale, MathF.Max(min.X, max.X) / Theme.Scale);
        if (SidePanels.HangsAtRight(screen, right) && DialogClearance.FitsBeside(screen, screen - left))
        {
            return;
        }
        var top = _box.Margin.Top;
        var wanted = MathF.Max(top, TipFoot(min.X, max.X) + Gap);
        if (wanted == top)
        {
            return;
        }
        _box.Margin = _box.Margin with { Top = wanted };
        if (_box.MaxSize.Y > 0)
        {
            _box.MaxSize = _box.MaxSize with { Y = MathF.Max(_box.MaxSize.Y - (wanted - top), LeastHeight) };
        }
    }

    /// <summary>How far down from the screen's top the tip reaches where it meets this panel; 0 where it does not.</summary>
    private static float TipFoot(float fromX, float toX)
    {
        if (UIManager.Existing?.DialogArea is not { } dialog || !dialog.IsVisible() || dialog.Get<Box>() is not { } tip)
        {
            return 0;
        }
        var (tipMin, tipMax) = (tip.ToWorld(tip.Rect.Min), tip.ToWorld(tip.Rect.Max));
        var meets = MathF.Min(tipMin.X, tipMax.X) < MathF.Max(fromX, toX) && MathF.Max(tipMin.X, tipMax.X) > MathF.Min(fromX, toX);
        return meets ? (Screen.Height - MathF.Min(tipMin.Y, tipMax.Y)) / Theme.Scale : 0;
    }
}
