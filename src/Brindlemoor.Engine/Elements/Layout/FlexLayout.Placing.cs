/*
 * Turns the sizes of a container's children into positions relative to that container. PlaceLine
 * walks one finished line along the flow, and PlaceOutOfFlow then sees to hidden and absolutely
 * positioned children. Both pass visible children to Arrange, which lays out their insides in
 * turn. All of this needs a known container size, so it does not run while a height is being
 * measured.
 */
namespace Brindlemoor.Engine.Elements;

internal readonly partial struct FlexLayout
{
    /// <summary>The share of the spare room that goes before an aligned box.</summary>
    private static float Lead(Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };

    private void PlaceLine(Span<FlexItem> line, float crossStart, float thickness)
    {
        var spare = MainRoom - Extent(line);
        var autoMargins = 0;
        foreach (ref var item in line)
        {
            autoMargins += (item.Style.Margin.Before(_main).IsAuto ? 1 : 0)
                + (item.Style.Margin.After(_main).IsAuto ? 1 : 0);
        }
        // Auto margins take the spare room before justification sees it: with 60 spare, two of
        // them get 30 each and Spacing gets 0. In an overfull line they get nothing.
        var autoMargin = autoMargins > 0 ? MathF.Max(spare, 0) / autoMargins : 0;
        var (cursor, between) = Spacing(spare - autoMargin * autoMargins, line.Length);

        foreach (ref var item in line)
        {
            ref var style = ref item.Style;
            var before = style.Margin.Before(_main).Of(0).Or(autoMargin);
            var outer = before + item.Main + style.Margin.After(_main).Of(0).Or(autoMargin);
            // A reversed line counts from the far end: in a room of 300, an outer size of 100 at
            // cursor 0 starts at 200. The left or top margin stays on its side.
            var main = (Style.IsReversed ? MainRoom - cursor - outer : cursor) + before;
            var cross = crossStart + style.Margin.Before(_cross).Value
                + (thickness - item.Cross - style.Margin.Sum(_cross)) * Lead(AlignmentOf(style));
            var nudge = new Vector2(Nudge(style, Axis.Horizontal), Nudge(style, Axis.Vertical));
            Arrange(item.Element, Style.ContentOrigin + Upright(main, cross) + nudge, Upright(item.Main, item.Cross));
            cursor += outer + MainGap + between;
        }
    }

    /// <summary>
    /// Gives the room before the first item and the extra between items, on top of the gap. For 60
    /// spare and three items, SpaceBetween gives (0, 30), SpaceAround (10, 20) and SpaceEvenly (15,
    /// 15). Center and End accept a negative spare and then start outside the room.
    /// </summary>
    private (float Lead, float Between) Spacing(float spare, int count) => Style.Justify switch
    {
        Justify.Center => (spare / 2, 0),
        Justify.End => (spare, 0),
        Justify.SpaceBetween when spare > 0 && count > 1 => (0, spare / (count - 1)),
        Justify.SpaceAround when spare > 0 => (spare / count / 2, spare / count),
        Justify.SpaceEvenly when spare > 0 => (spare / (count + 1), spare / (count + 1)),
        _ => (0, 0),
    };

    private Vector2 Upright(float main, float cross) => IsRow ? new Vector2(main, cross) : new Vector2(cross, main);

    /// <summary>
    /// The left or top inset wins. The cursor ignores the result, so neighbours stay put.
    /// </summary>
    private float Nudge(in LayoutStyle child, Axis axis) =>
        child.Inset.Before(axis).Of(_room[(int)axis]).Or(-child.Inset.After(axis).OrZero(_room[(int)axis]));

    private void PlaceOutOfFlow()
    {
        foreach (var child in _container.Parts)
        {
            if (child.Resolved.Display == Display.None)
            {
                child.Place(default);
            }
            else if (child.Resolved.Layout.Position == Position.Absolute)
            {
                PlaceAbsolute(child);
            }
        }
    }

    /// <summary>Places a child against the inside of the container's border.</summary>
    private void PlaceAbsolute(Element child)
    {
        ref var style = ref child.Resolved.Layout;
        var area = _container.Size - new Vector2(2 * Style.BorderWidth);
        var natural = NaturalSize.Of(child);

        var available = area.X - style.Margin.Sum(Axis.Horizontal)
            - style.Inset.Left.OrZero(area.X) - style.Inset.Right.OrZero(area.X);
        // Shrinks to fit: for widths from 40 to 200, an available 120 gives 120, 20 gives 40 and
        // 300 gives 200.
        var fitted = MathF.Min(natural.Widest, MathF.Max(natural.Narrowest, available));
        var width = style.Limit(Axis.Horizontal, PinnedSize(style, Axis.Horizontal, area.X).Or(fitted), area.X);
        var height = PinnedSize(style, Axis.Vertical, area.Y);
        height = style.Limit(Axis.Vertical, height.IsKnown() ? height : HeightFor(child, width), area.Y);

        var position = new Vector2(
            AbsoluteStart(style, Axis.Horizontal, area.X, width), AbsoluteStart(style, Axis.Vertical, area.Y, height));
        Arrange(child, position + new Vector2(Style.BorderWidth), new Vector2(width, height));
    }

    /// <summary>The size that is given outright or by both insets; otherwise NaN.</summary>
    private static float PinnedSize(in LayoutStyle child, Axis axis, float area) =>
        child.Size(axis).Of(area)
            .Or(area - child.Inset.Before(axis).Of(area) - child.Inset.After(axis).Of(area) - child.Margin.Sum(axis));

    /// <summary>
    /// Tries the left or top inset, then the opposite one: in an area of 400, a right inset of 30
    /// and an outer size of 100 give 270. With neither, the child sits where it would as the only
    /// one in the flow.
    /// </summary>
    private float AbsoluteStart(in LayoutStyle child, Axis axis, float area, float size)
    {
        var outer = size + child.Margin.Sum(axis);
        var spare = _room[(int)axis] - outer;
        var lead = axis == _cross ? spare * Lead(AlignmentOf(child)) : Spacing(spare, 1).Lead;
        var asOnlyChild = Style.Padding.Before(axis).Value + (axis == _main && Style.IsReversed ? spare - lead : lead);
        return child.Margin.Before(axis).Value
            + child.Inset.Before(axis).Of(area).Or(area - child.Inset.After(axis).Of(area) - outer).Or(asOnlyChild);
    }
}
