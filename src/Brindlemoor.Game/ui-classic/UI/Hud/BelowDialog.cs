using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// Lets a panel that hangs from the top of the screen drop below the tip shown there when the two would meet, so that
/// the tip's last line stays readable; the panel's foot stays where it was, and it rises again once the tip has gone.
/// </summary>
public sealed class BelowDialog : Component
{
    // The gap kept under the tip, and the least height that the panel keeps, in interface units.
    private const float Gap = 16;
    private const float LeastHeight = 320;

    // How fast the panel follows a tip that comes or goes, per second.
    private const float Follow = 14;

    private Box _box = null!;
    private float _top;
    private float _tallest;

    protected override void OnStart()
    {
        _box = Box.Of(Owner);
        (_top, _tallest) = (_box.Margin.Top, _box.MaxSize.Y);
    }

    protected override void OnLateUpdate()
    {
        var wanted = MathF.Max(_top, TipFoot() + Gap);
        var step = Math.Min(1, Clock.Delta * Follow);
        var top = DialogClearance.Approach(_box.Margin.Top, wanted, step);
        if (top == _box.Margin.Top)
        {
            return;
        }
        _box.Margin = _box.Margin with { Top = top };
        if (_tallest > 0)
        {
            _box.MaxSize = _box.MaxSize with { Y = MathF.Max(_tallest - (top - _top), LeastHeight) };
        }
    }

    /// <summary>How far down from the screen's top the tip reaches where it meets this panel; 0 where it does not.</summary>
    private float TipFoot()
    {
        if (UIManager.Existing?.DialogArea is not { } dialog || !dialog.IsVisible() || dialog.Get<Box>() is not { } tip)
        {
            return 0;
        }
        var (tipMin, tipMax) = (tip.ToWorld(tip.Rect.Min), tip.ToWorld(tip.Rect.Max));
        var (min, max) = (_box.ToWorld(_box.Rect.Min), _box.ToWorld(_box.Rect.Max));
        var meets = MathF.Min(tipMin.X, tipMax.X) < MathF.Max(min.X, max.X) && MathF.Max(tipMin.X, tipMax.X) > MathF.Min(min.X, max.X);
        return meets ? (Screen.Height - MathF.Min(tipMin.Y, tipMax.Y)) / Theme.Scale : 0;
    }
}
