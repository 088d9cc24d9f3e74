/*
 * Takes the widths from LineLayout first, then asks each child for its height at the width it was
 * given, so that measuring and placing go by the same widths.
 */
namespace Brindlemoor.Engine.Canvas;

/// <summary>Lays the children out from left to right, by default centred on its height.</summary>
public sealed class Row : LineLayout
{
    public Row() => Align = Placement.Centre;

    private protected override float Wanted(Box child, float breadth) => child.OuterWidth();

    private protected override bool Yields(Box child) => child.Width <= 0;

    /// <summary>
    /// The breadth can be 0 because Wanted ignores it here.
    /// </summary>
    private protected override float InnerWidth() => NaturalLength(0);

    private protected override float InnerHeight(float width)
    {
        var widths = Share(width, 0);
        var height = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            height = Math.Max(height, Items[i].OuterHeight(widths[i]));
        }
        return height;
    }

    private protected override void Arrange(Vector2 room)
    {
        var widths = Share(room.X, 0);
        var (x, gap) = Distribute(widths, room.X);
        for (var i = 0; i < widths.Length; i++)
        {
            var child = Items[i];
            // A height of the child's own may exceed the room; without one, the child is stretched
            // to the room or held within it.
            var height = child.Height > 0 ? child.OuterHeight(widths[i])
                : Align == Placement.Stretch ? room.Y
                : Math.Min(room.Y, child.OuterHeight(widths[i]));
            Place(child, new Vector2(x, Lead(Align, room.Y - height)), new Vector2(widths[i], height));
            x += widths[i] + gap;
        }
    }
}
