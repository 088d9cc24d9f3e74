namespace Brindlemoor.Engine.Elements;

/// <summary>The part of a style that moves boxes. Layout runs again only when this, or the text, has changed.</summary>
internal record struct LayoutStyle()
{
    public Display Display;
    public Position Position;
    public FlexDirection Direction;
    public bool Wraps;
    public bool Clips;
    public Justify Justify;
    public Align AlignItems;
    public Align? AlignSelf;
    public float Grow;
    public float? Shrink;
    public Length Basis;
    public Length Width;
    public Length Height;
    public Length MinWidth;
    public Length MinHeight;
    public Length MaxWidth;
    public Length MaxHeight;
    public Sides Inset;
    public Sides Margin = Sides.Zero;
    public Sides Padding = Sides.Zero;
    public float BorderWidth;
    public Vector2 Gap;

    public readonly Axis Flow =>
        Direction is FlexDirection.Row or FlexDirection.RowReverse ? Axis.Horizontal : Axis.Vertical;

    public readonly bool IsReversed => Direction is FlexDirection.RowReverse or FlexDirection.ColumnReverse;

    public readonly bool IsInFlow => Display == Display.Flex && Position == Position.Relative;

    /// <summary>From the corner of the box to the corner of its content.</summary>
    public readonly Vector2 ContentOrigin => new(BorderWidth + Padding.Left.Value, BorderWidth + Padding.Top.Value);

    /// <summary>What border and padding take of the box.</summary>
    public readonly float Frame(Axis axis) => 2 * BorderWidth + Padding.Sum(axis);

    public readonly Length Size(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    public readonly float Limit(Axis axis, float size, float whole)
    {
        var (min, max) = axis == Axis.Horizontal ? (MinWidth, MaxWidth) : (MinHeight, MaxHeight);
        return MathF.Max(MathF.Min(size, max.Of(whole).Or(size)), MathF.Max(min.OrZero(whole), Frame(axis)));
    }
}
