/*
 * Settles each child's width first, since its height is measured at that width, then leaves it to
 * LineLayout to share out the height and places the children downwards.
 */
namespace Brindlemoor.Engine.Canvas;

/// <summary>Lays the children out from top to bottom, by default stretched to its width.</summary>
public sealed class Column : LineLayout
{
    public Column() => Align = Placement.Stretch;

    private protected override float Wanted(Box child, float breadth) => child.OuterHeight(WidthOf(child, breadth));

    /// <summary>
    /// Only a scrolling child without a height of its own is cut short on a crowded line.
    /// </summary>
    private protected override bool Yields(Box child) => child.Height <= 0 && child.Scrolls;

    private protected override float InnerWidth()
    {
        var width = 0f;
        foreach (var child in Items)
        {
            width = Math.Max(width, child.OuterWidth());
        }
        return width;
    }

    private protected override float InnerHeight(float width) => NaturalLength(width);

    private protected override void Arrange(Vector2 room)
    {
        var heights = Share(room.Y, room.X);
        var (y, gap) = Distribute(heights, room.Y);
        for (var i = 0; i < heights.Length; i++)
        {
            var width = WidthOf(Items[i], room.X);
            Place(Items[i], new Vector2(Lead(Align, room.X - width), y), new Vector2(width, heights[i]));
            y += heights[i] + gap;
        }
    }

    /// <summary>
    /// A child's own width wins even over the room: at an outer width of 120 in a room of 100, Lead
    /// gets -20 and centring starts the child at -10.
    /// </summary>
    private float WidthOf(Box child, float room) =>
        child.Width > 0 ? child.OuterWidth()
        : Align == Placement.Stretch ? room
        : Math.Min(room, child.OuterWidth());
}
