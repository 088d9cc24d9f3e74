/*
 * Sizes and places the boxes of a canvas in two passes. Wanted sizes are measured from the content
 * up and cached; then Arrange works down from the root and gives children their places. Invalidate
 * clears a box and its ancestors, so LayOutNow need only look at the root's flag, and a branch
 * still arranged at the same size is skipped. PlaceInSlot and PlaceByAnchors both end in Place,
 * which moves the transform and arranges the box's own children.
 */
namespace Brindlemoor.Engine.Canvas;

// Widths are settled first and heights follow from them, because a wrapped text's height depends on its width.
public sealed partial class Box
{
    /// <summary>
    /// Outlives Invalidate, so Rect keeps giving the last laid-out size until the next Arrange.
    /// </summary>
    private Vector2 _laidSize;
    private bool _isArranged;
    private float? _measuredWidth;
    /// <summary>
    /// Holds the height for one width only; asking for another width measures again and replaces
    /// it.
    /// </summary>
    private (float Width, float Height)? _measuredHeight;

    /// <summary>Whether the box scrolls, or holds something that does, and so can do with less than its content's height.</summary>
    internal bool Scrolls => Scroller != null || Flow.Exists(static child => child.Scrolls);

    /// <summary>Brings the layout of the whole canvas up to date, instead of leaving it to the end of the frame.</summary>
    public void LayOutNow()
    {
        var root = this;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        if (!root._isArranged)
        {
            // No parent gives the root any room, so it takes the size it wants, and its transform
            // is not moved.
            var width = root.WantedWidth();
            root.Arrange(new Vector2(width, root.WantedHeight(width)));
        }
    }

    /// <summary>
    /// Climbs all the way up, because a missed ancestor would still count as arranged and hide the
    /// change from LayOutNow.
    /// </summary>
    internal void Invalidate()
    {
        for (var box = this; box != null; box = box.Parent)
        {
            box._isArranged = false;
            box._measuredWidth = null;
            box._measuredHeight = null;
        }
    }

    internal float OuterWidth() => WantedWidth() + Margin.Horizontal;

    /// <summary>
    /// Limits the width just as PlaceInSlot does, so the height is measured for the width that the
    /// box will get.
    /// </summary>
    internal float OuterHeight(float outerWidth) =>
        WantedHeight(Limit(outerWidth - Margin.Horizontal, MinSize.X, MaxSize.X)) + Margin.Vertical;

    /// <summary>Takes the room, margin included, that the parent's layout gives.</summary>
    internal void PlaceInSlot(Rect slot)
    {
        var room = new Vector2(slot.Width - Margin.Horizontal, slot.Height - Margin.Vertical);
        var size = new Vector2(Limit(room.X, MinSize.X, MaxSize.X), Limit(room.Y, MinSize.Y, MaxSize.Y));
        // Room left over is split evenly: a slot 200 wide with margins of 10 and a MaxSize.X of
        // 100 leaves 180, so the box starts at 10 + 40 = 50.
        var corner = new Vector2(slot.X + Margin.Left, slot.Y + Margin.Bottom) + (room - size) / 2;
        Place(corner + Pivot * size, size);
    }

    /// <summary>
    /// The minimum wins over a smaller maximum: Limit(50, 80, 60) is 80. A maximum of 0 sets no
    /// limit.
    /// </summary>
    private static float Limit(float length, float min, float max) =>
        Math.Max(min, max > 0 ? Math.Min(length, max) : length);

    private float WantedWidth() => _measuredWidth ??= Limit(Width > 0 ? Width : ContentWidth(), MinSize.X, MaxSize.X);

    private float WantedHeight(float width)
    {
        if (_measuredHeight?.Width != width)
        {
            _measuredHeight = (width, Limit(Height > 0 ? Height : ContentHeight(width), MinSize.Y, MaxSize.Y));
        }
        return _measuredHeight.Value.Height;
    }

    private float ContentWidth()
    {
        var width = Label?.MeasureWidth() ?? 0;
        if (Layout != null)
        {
            return Math.Max(width, Layout.MeasureWidth());
        }
        // Without a layout the children lie over each other, so the largest counts, not the sum.
        foreach (var child in Flow)
        {
            width = Math.Max(width, child.OuterWidth());
        }
        return width;
    }

    private float ContentHeight(float width)
    {
        var height = Label?.MeasureHeight(width) ?? 0;
        if (Layout != null)
        {
            return Math.Max(height, Layout.MeasureHeight(width));
        }
        foreach (var child in Flow)
        {
            height = Math.Max(height, child.WantedHeight(child.AnchoredWidth(width)) + child.Margin.Vertical);
        }
        return height;
    }

    /// <summary>
    /// A stretched box takes its share of the room inside its margins: parent 300, margins of 10,
    /// anchors 0 to 0.5 give 280 * 0.5 = 140.
    /// </summary>
    private float AnchoredWidth(float parentWidth) => AnchorMax.X > AnchorMin.X
        ? Limit((parentWidth - Margin.Horizontal) * (AnchorMax.X - AnchorMin.X), MinSize.X, MaxSize.X)
        : WantedWidth();

    private void PlaceByAnchors(Rect parent)
    {
        var room = new Vector2(parent.Width - Margin.Horizontal, parent.Height - Margin.Vertical);
        var width = AnchoredWidth(parent.Width);
        var height = AnchorMax.Y > AnchorMin.Y
            ? Limit(room.Y * (AnchorMax.Y - AnchorMin.Y), MinSize.Y, MaxSize.Y)
            : WantedHeight(width);
        var corner = new Vector2(parent.X + Margin.Left, parent.Y + Margin.Bottom);
        Place(corner + room * Vector2.Lerp(AnchorMin, AnchorMax, Pivot), new Vector2(width, height));
    }

    private void Place(Vector2 point, Vector2 size)
    {
        // Must come before MoveTo, which resets the position that Offset is reckoned from. A box
        // that stays put takes the gap as its offset: standing at 130 with its place at 100, it
        // gets 30.
        _offset = _staysPut ? LocalPoint - point : Offset;
        _staysPut = false;
        MoveTo(point + _offset);
        Arrange(size);
    }

    private void Arrange(Vector2 size)
    {
        if (_isArranged && size == _laidSize)
        {
            return;
        }
        // Must be set before the children are placed, since the Rect handed to them is made from
        // it.
        _laidSize = size;
        Layout?.Arrange();
        foreach (var child in Children)
        {
            if (Layout == null || child.Floating)
            {
                child.PlaceByAnchors(Rect);
            }
        }
        _isArranged = true;
    }
}
