/*
 * Sizes and places a container's children in two kinds of pass that share Flow. Arrange stores a
 * box and runs Flow with placing on, which recurses into the children; HeightFor runs it with an
 * unknown height and placing off, just to learn how tall the content is. Flow makes the items,
 * cuts off a line at a time, shares out the room along it in Distribute and only then sizes a
 * row's heights, which depend on the final widths. Results stay in each element's LayoutCache, so
 * a change within must drop that cache before the next pass.
 */
using System.Buffers;

namespace Brindlemoor.Engine.Elements;

/// <summary>Lays out one container's children as a flexbox. Widths are settled first, and heights follow.</summary>
internal readonly partial struct FlexLayout
{
    // Sums of the same widths differ in their last bits, which must not break a line.
    private const float Tolerance = 0.01f;

    private readonly Element _container;
    private readonly Axis _main;
    private readonly Axis _cross;

    /// <summary>The content box. Its height is NaN while that is being measured.</summary>
    private readonly Vector2 _room;

    /// <summary>
    /// The order matters: Style reads _container, and IsRow reads _main. A NaN height is still NaN
    /// once the frame is taken off.
    /// </summary>
    private FlexLayout(Element container, Vector2 size)
    {
        _container = container;
        _main = Style.Flow;
        _cross = IsRow ? Axis.Vertical : Axis.Horizontal;
        _room = size - new Vector2(Style.Frame(Axis.Horizontal), Style.Frame(Axis.Vertical));
    }

    private ref LayoutStyle Style => ref _container.Resolved.Layout;

    private bool IsRow => _main == Axis.Horizontal;

    private float MainRoom => _room[(int)_main];

    private float CrossRoom => _room[(int)_cross];

    private float MainGap => Style.Gap[(int)_main];

    /// <summary>Gives an element its box and lays out whatever within it is affected.</summary>
    public static void Arrange(Element element, Vector2 position, Vector2 size)
    {
        // The box is stored even if its size is unchanged: a mere move leaves the children valid,
        // as their positions are relative to it. The cached size starts as NaN, which equals
        // nothing, so the first call goes on.
        element.Place(new Rect(position, size));
        if (element.LayoutCache.ArrangedSize == size)
        {
            return;
        }
        element.LayoutCache.ArrangedSize = size;
        var layout = new FlexLayout(element, size);
        layout.Flow(place: true);
        layout.PlaceOutOfFlow();
    }

    private static float HeightFor(Element element, float width)
    {
        ref var cache = ref element.LayoutCache;
        // One width is remembered, so asking for another measures again. The initial NaN differs
        // from any width.
        if (cache.MeasuredForWidth != width)
        {
            var layout = new FlexLayout(element, new Vector2(width, float.NaN));
            var content = MathF.Max(layout.Flow(place: false), element.MeasureContent(layout._room.X).Y);
            cache.MeasuredHeight = content + layout.Style.Frame(Axis.Vertical);
            cache.MeasuredForWidth = width;
        }
        return cache.MeasuredHeight;
    }

    /// <summary>Sizes the children in the flow, line by line, and returns the height that they take.</summary>
    private float Flow(bool place)
    {
        var buffer = ArrayPool<FlexItem>.Shared.Rent(_container.Parts.Count);
        var count = 0;
        foreach (var child in _container.Parts)
        {
            if (child.Resolved.Layout.IsInFlow)
            {
                buffer[count++] = IsRow ? RowItem(child) : ColumnItem(child);
            }
        }

        var height = 0f;
        for (var start = 0; start < count;)
        {
            var line = FirstLine(buffer.AsSpan(start..count));
            Distribute(line);
            var thickness = IsRow ? SizeRowHeights(line) : CrossRoom;
            var top = start == 0 ? 0 : height + Style.Gap.Y;
            if (place)
            {
                PlaceLine(line, top, thickness);
            }
            height = IsRow ? top + thickness : Extent(line);
            start += line.Length;
        }
        // Clearing keeps the pool from holding on to elements. The return must wait until here,
        // because PlaceLine still reads the buffer while nested layouts rent their own.
        ArrayPool<FlexItem>.Shared.Return(buffer, clearArray: true);
        return height;
    }

    private FlexItem RowItem(Element child)
    {
        ref var style = ref child.Resolved.Layout;
        var natural = NaturalSize.Of(child);
        var item = Item(child, style.Basis.Of(MainRoom).Or(style.Width.Of(MainRoom)).Or(natural.Widest), true);
        // Keeps automatic shrinking from crushing the content, yet does not widen a box beyond its
        // basis: a narrowest width of 80 and a basis of 50 give a floor of 50.
        item.Floor = style.Shrink is null && style.MinWidth.IsAuto ? MathF.Min(natural.Narrowest, item.Basis) : 0;
        return item;
    }

    private FlexItem ColumnItem(Element child)
    {
        ref var style = ref child.Resolved.Layout;
        var available = CrossRoom - style.Margin.Sum(Axis.Horizontal);
        var automatic = Stretches(style) ? available : MathF.Min(NaturalSize.Of(child).Widest, available);
        var width = style.Limit(Axis.Horizontal, style.Width.Of(CrossRoom).Or(automatic), CrossRoom);

        // With no height to share out, a basis of zero would collapse the child.
        var height = (MainRoom.IsKnown() ? style.Basis.Of(MainRoom) : float.NaN).Or(style.Height.Of(MainRoom));
        // A conditional, not Or, because Or's argument would be measured even when the height is
        // given.
        var item = Item(child, height.IsKnown() ? height : HeightFor(child, width), NaturalSize.Of(child).CanBeCut);
        item.Cross = width;
        return item;
    }

    /// <summary>Unless a sheet says otherwise, only what can give way without being crushed shrinks.</summary>
    private FlexItem Item(Element child, float basis, bool canGiveWay)
    {
        ref var style = ref child.Resolved.Layout;
        return new FlexItem
        {
            Element = child,
            Basis = basis,
            Main = style.Limit(_main, basis, MainRoom),
            Shrink = style.Shrink ?? (canGiveWay && style.Size(_main).Unit != LengthUnit.Pixels ? 1 : 0),
        };
    }

    /// <summary>
    /// Takes at least one item, even one that is too wide, so Flow's loop advances. In a room of
    /// 300 with gaps of 10, items of 120 reach 250 for two and 380 for three, so the line holds
    /// two.
    /// </summary>
    private Span<FlexItem> FirstLine(Span<FlexItem> items)
    {
        if (!IsRow || !Style.Wraps)
        {
            return items;
        }
        var length = 1;
        while (length < items.Length && Extent(items[..(length + 1)]) <= MainRoom + Tolerance)
        {
            length++;
        }
        return items[..length];
    }

    private float Extent(Span<FlexItem> line)
    {
        var extent = MainGap * (line.Length - 1);
        foreach (ref var item in line)
        {
            extent += item.Main + item.Style.Margin.Sum(_main);
        }
        return extent;
    }

    /// <summary>Shares out spare or missing room. An item that meets a limit settles, and the rest share again.</summary>
    private void Distribute(Span<FlexItem> line)
    {
        var spare = MainRoom - Extent(line);
        // An unknown room, as in a column being measured, leaves the items at their limited basis.
        if (!spare.IsKnown() || MathF.Abs(spare) <= Tolerance)
        {
            return;
        }
        var grows = spare > 0;
        bool anyLimited;
        // Each repeat follows the settling of at least one more item, so the loop ends. In a room
        // of 300, three items of basis 50 and grow 1 first want 100 each; if one is capped at 60,
        // the next round shares 140 between the others, which reach 120.
        do
        {
            var totalWeight = 0f;
            foreach (ref var item in line)
            {
                item.IsSettled |= Weight(item, grows) == 0;
                if (!item.IsSettled)
                {
                    item.Main = item.Basis;
                    totalWeight += Weight(item, grows);
                }
            }
            spare = MainRoom - Extent(line);
            anyLimited = false;
            foreach (ref var item in line)
            {
                if (!item.IsSettled)
                {
                    var wanted = item.Basis + spare * Weight(item, grows) / totalWeight;
                    item.Main = item.Style.Limit(_main, MathF.Max(wanted, item.Floor), MainRoom);
                    item.IsSettled = item.Main != wanted;
                    anyLimited |= item.IsSettled;
                }
            }
        }
        while (anyLimited);
    }

    /// <summary>
    /// Shrinking is weighted by basis: with equal shrink values, bases of 200 and 100 that lack 30
    /// lose 20 and 10.
    /// </summary>
    private static float Weight(in FlexItem item, bool grows) => grows ? item.Style.Grow : item.Shrink * item.Basis;

    /// <summary>Gives the items of a row their heights and returns the row's.</summary>
    private float SizeRowHeights(Span<FlexItem> line)
    {
        var thickness = 0f;
        foreach (ref var item in line)
        {
            var height = item.Style.Height.Of(CrossRoom);
            height = height.IsKnown() ? height : HeightFor(item.Element, item.Main);
            item.Cross = item.Style.Limit(_cross, height, CrossRoom);
            thickness = MathF.Max(thickness, item.Cross + item.Style.Margin.Sum(_cross));
        }
        // An unwrapped row fills the known height of its container, so its items align within all
        // of that. Lines that can wrap are as tall as their tallest item.
        thickness = Style.Wraps ? thickness : CrossRoom.Or(thickness);
        foreach (ref var item in line)
        {
            if (item.Style.Height.IsAuto && Stretches(item.Style))
            {
                item.Cross = item.Style.Limit(_cross, thickness - item.Style.Margin.Sum(_cross), CrossRoom);
            }
        }
        return thickness;
    }

    private bool Stretches(in LayoutStyle child) => AlignmentOf(child) == Align.Stretch;

    /// <summary>
    /// Auto margins across the flow override the alignment, and so prevent stretching too. A single
    /// one before the child pushes it to the end.
    /// </summary>
    private Align AlignmentOf(in LayoutStyle child) =>
        (child.Margin.Before(_cross).IsAuto, child.Margin.After(_cross).IsAuto) switch
        {
            (true, true) => Align.Center,
            (true, false) => Align.End,
            (false, true) => Align.Start,
            _ => child.AlignSelf ?? Style.AlignItems,
        };
}
