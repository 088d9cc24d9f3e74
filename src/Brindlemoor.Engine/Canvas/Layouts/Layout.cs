namespace Brindlemoor.Engine.Canvas;

/// <summary>Places the children of its box and tells the box how much room they need.</summary>
public abstract class Layout : BoxComponent
{
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>The room between neighbours.</summary>
    public float Gap { get; set => Change(ref field, value); } = Theme.Spacing;

    /// <summary>Where the children stand, along the layout's direction, when they do not fill it.</summary>
    public Placement Justify { get; set => Change(ref field, value); }

    /// <summary>The children that take part: active, and not floating.</summary>
    private protected List<Box> Items => Box.Flow;

    internal float MeasureWidth() => InnerWidth() + Padding.Horizontal;

    internal float MeasureHeight(float width) => InnerHeight(width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange() =>
        Arrange(Vector2.Max(Vector2.Zero, Box.ActualSize - new Vector2(Padding.Horizontal, Padding.Vertical)));

    private protected override void Register(bool enabled) => Box.Layout = enabled ? this : null;

    private protected abstract float InnerWidth();

    private protected abstract float InnerHeight(float width);

    private protected abstract void Arrange(Vector2 room);

    private protected float Gaps(int count) => Math.Max(0, count - 1) * Gap;

    /// <summary>Gives a child its slot, measured rightwards and downwards from the padded top left corner.</summary>
    private protected void Place(Box child, Vector2 corner, Vector2 size)
    {
        var rect = Box.Rect;
        var top = rect.Y + rect.Height - Padding.Top - corner.Y;
        child.PlaceInSlot(new Rect(rect.X + Padding.Left + corner.X, top - size.Y, size.X, size.Y));
    }

    private protected static float Lead(Placement placement, float spare) => placement switch
    {
        Placement.Centre or Placement.Stretch => spare / 2,
        Placement.End => spare,
        _ => 0,
    };
}
