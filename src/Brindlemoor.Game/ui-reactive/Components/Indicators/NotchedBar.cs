/*
 * Turns a progress into a fill width that ends on a segment boundary, with dividers at the inner
 * boundaries. UpdateData counts fewer than one notch as one, and both fill and dividers get their
 * percentages from Share, so they line up.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A progress from 0 to 1, and the number of segments that show it.</summary>
public readonly record struct NotchedBarData(float Progress, int Notches);

/// <summary>A bar that fills in whole segments. Any progress at all fills the first.</summary>
public sealed class NotchedBar : ViewBase<NotchedBarData>
{
    private readonly Element? _fill;
    private readonly Element? _notches;
    /// <summary>
    /// No segment count is below 1, so -1 makes the first update build the dividers.
    /// </summary>
    private int _builtNotches = -1;

    public NotchedBar()
    {
        AddClass("notched-bar");
        this.CloneMarkup("Components/NotchedBar/NotchedBar");
        _fill = Find("fill");
        _notches = Find("notches");
    }

    public override void UpdateData(NotchedBarData data)
    {
        if (_fill is null)
        {
            return;
        }
        var segments = Math.Max(data.Notches, 1);
        BuildNotches(segments);
        // The cast rounds down: of 5 segments, 0.5 gives 2.5 and fills 2, or 40%, while 0.1 gives
        // 0.5 and is raised to 1.
        var filled = data.Progress > 0 ? Math.Max((int)(MathF.Min(data.Progress, 1) * segments), 1) : 0;
        _fill.Style.Width = Share(filled, segments);
    }

    private static Length Share(int count, int segments) => Length.Percent(count * 100f / segments);

    private void BuildNotches(int segments)
    {
        if (_notches is null || segments == _builtNotches)
        {
            return;
        }
        _builtNotches = segments;
        _notches.Clear();
        // Starts at 1 because the bar's ends need no divider: 4 segments get three, at 25, 50 and
        // 75%.
        for (var i = 1; i < segments; i++)
        {
            _notches.Add(new Element().WithClass("notched-bar__divider")).Style.Left = Share(i, segments);
        }
    }
}
