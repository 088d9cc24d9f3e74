/*
 * Fixes the order and extent of the cells that grid helpers return, along with snapping, clamping
 * and rounding to steps. Expected lists are compared element by element, so a changed walking
 * order fails as surely as a missing cell. Whether a far edge belongs to a rectangle differs by
 * method or by the maxInclusive flag, and many cases here exist to show that boundary.
 */
namespace Brindlemoor.Tests;

public class GridHelperTests
{
    [Fact]
    public void ARectangleIsWalkedColumnByColumn()
    {
        // With the far edge included, a rectangle of size zero still covers its own cell; without
        // it, nothing.
        Assert.Equal([new Int2(2, 3)], new IntRect(2, 3, 0, 0).ToPositions(maxInclusive: true));
        Assert.Empty(new IntRect(2, 3, 0, 0).ToPositions(maxInclusive: false));
        Assert.Equal(
            [new(0, 0), new(0, 1), new(0, 2), new(1, 0), new(1, 1), new Int2(1, 2)],
            new IntRect(0, 0, 1, 2).ToPositions(maxInclusive: true));
        // Negative sizes run back from the start: from (3, 2) by (-1, -2) spans the same cells as
        // (2, 0) by (1, 2).
        Assert.Equal(new IntRect(2, 0, 1, 2).ToPositions(), new IntRect(3, 2, -1, -2).ToPositions());
        Assert.Equal([new Int2(4, 4)], new IntRect(4, 4, 0, 0).GetEdgePositions(maxInclusive: true));
        Assert.Equal(
            [new(0, 1), new(1, 1), new(1, 0), new Int2(0, 0)],
            new IntRect(0, 0, 2, 2).GetEdgePositions(maxInclusive: false));
        // Inner cells are counted with the far edge included. A width of 1 has columns 0 and 1,
        // both on the edge, so nothing is left inside.
        Assert.Empty(new IntRect(0, 0, 1, 5).GetInnerPositions());
        // This walk goes row by row, unlike ToPositions, which goes column by column.
        Assert.Equal([new(1, 1), new(2, 1), new(1, 2), new Int2(2, 2)], new IntRect(0, 0, 3, 3).GetInnerPositions());
    }

    [Fact]
    public void TheCellsAroundACellAndAFootprint()
    {
        var cell = new Int2(5, 5);

        Assert.Equal([new(4, 5), new(6, 5), new(5, 4), new Int2(5, 6)], cell.GetAdjacent());
        // The surrounding block includes the cell itself, so it has nine entries and not eight.
        Assert.Equal(
            [new(4, 4), new(4, 5), new(4, 6), new(5, 4), new(5, 5), new(5, 6), new(6, 4), new(6, 5), new Int2(6, 6)],
            cell.GetSurrounding());
        Assert.Equal(
            [(Directions.UP, new Int2(5, 6)), (Directions.DOWN, new(5, 4)), (Directions.LEFT, new(4, 5)), (Directions.RIGHT, new(6, 5))],
            cell.GetAdjacentPositions().Select(entry => (entry.Key, entry.Value)));
        // The footprint covers cells 0 to 1 both ways, giving two neighbours per side and no
        // diagonal ones.
        Assert.Equal(
            [new(-1, 0), new(0, -1), new(-1, 1), new(0, 2), new(2, 0), new(1, -1), new(2, 1), new Int2(1, 2)],
            new IntRect(0, 0, 1, 1).AdjacentPositions());
        // Corners leave out the far edge, so a 1 by 1 rectangle has a single corner, listed once.
        Assert.Equal([new Int2(0, 0)], new IntRect(0, 0, 1, 1).GetCorners());
    }

    [Theory]
    [InlineData(9, 9, 0, true)]
    [InlineData(10, 0, 0, false)]
    [InlineData(0, 5, 1, false)]
    [InlineData(9, 5, 1, false)]
    [InlineData(8, 1, 1, true)]
    public void AnAreaLeavesOutItsFarEdgesAndItsMargin(int x, int y, int margin, bool inside)
    {
        // Ten cells run from 0 to 9. A margin of 1 strips a ring and leaves 1 to 8.
        Assert.Equal(inside, new IntRect(0, 0, 10, 10).Contains(new Int2(x, y), margin));
    }

    [Fact]
    public void ARectangleGrowsOnlyTowardACellOutsideIt()
    {
        var rect = new IntRect(0, 0, 2, 2);
        var spanned = default(IntRect);

        Assert.Equal(rect, rect.ExtendToInclude(new Int2(1, 1)));
        // The x side grows from -4 to 2, a width of 6. The y of 2 lies on the far edge, which
        // counts as inside, so the height stays.
        Assert.Equal(new IntRect(-4, 0, 6, 2), rect.ExtendToInclude(new Int2(-4, 2)));
        Assert.Equal(new IntRect(-1, -1, 4, 3), new[] { new Int2(3, 2), new Int2(-1, -1) }.ToRect());
        Assert.Equal(default, Array.Empty<Int2>().ToRect());
        // Here sizes count cells, 3 - 1 + 1 = 3 and 4 - 1 + 1 = 4, while ToRect above takes plain
        // differences. The corners may come in mixed order.
        Assert.Equal(new IntRect(1, 1, 3, 4), spanned.SetFromPositions(new Int2(3, 1), new Int2(1, 4)));
        Assert.Equal(new Rect(-1, 0, 3, 2), new Rect(0, 0, 2, 2).ExtendToInclude(new Int2(-1, 1)));
    }

    [Fact]
    public void APositionSnapsToTheNearestFootprint()
    {
        using var engine = new TestEngine();
        var grid = new SceneObject("Grid").Add<TileGrid>();
        var footprint = grid.PosToClosestGridRect(Vector2.Zero, new Int2(2, 3));

        Assert.Equal(new Int2(2, 4), grid.PosToClosestTilePos(new Vector2(2.5f, 3.5f)));
        // The size fields are one less than the cell counts: 2 by 3 cells become 1 by 2, covering
        // x 0 to 1 and y -1 to 1. Their centre is (0.5, 0), which the next check expects.
        Assert.Equal(new IntRect(0, -1, 1, 2), footprint);
        Assert.Equal(new Vector2(0.5f, 0), grid.Snap(footprint));
        Assert.Equal(grid.Snap(footprint), grid.Snap(grid.Snap(footprint), new Int2(2, 3)));
        Assert.Equal(new Vector2(3, -2), grid.Snap(new Int2(3, -2)));
    }

    [Fact]
    public void ABoxIsKeptInsideAnotherAndTheLowerLimitWinsWhenItCannot()
    {
        var room = new Cuboid(Vector3.Zero, new Vector3(10, 10, 0));

        // The room reaches 5 each way and the box half-size is 1, so its centre stops at 4 and -4.
        // The z of 7 is left alone although the room is flat.
        Assert.Equal(new Vector3(4, -4, 7), new Cuboid(new(9, -9, 7), new(2, 2, 0)).ClampToBounds(room));
        // A box 12 wide cannot fit: its centre would have to be at least 1 and at most -1. The
        // smaller limit, -1, is the result.
        Assert.Equal(new Vector3(-1, 0, 0), new Cuboid(new(3, 0, 0), new(12, 2, 0)).ClampToBounds(room));
        Assert.Equal(new Vector3(0, 1, 0), PhysicsTool.FlipNormalUp(new Vector3(0, -1, 0)));
    }

    /// <summary>
    /// The value is divided by the step and a half goes to the even whole: 37.5 / 5 = 7.5 becomes
    /// 8, and 52.5 / 5 = 10.5 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 5, 10)]
    [InlineData(17.5f, 5, 20)]
    [InlineData(-2.5f, 1, -2)]
    [InlineData(-3.5f, 1, -4)]
    [InlineData(37.5f, 5, 40)]
    [InlineData(52.5f, 5, 50)]
    public void HalvesRoundToTheEvenStep(float value, float step, float rounded)
    {
        Assert.Equal(rounded, value.RoundToNearest(step));
    }

    [Fact]
    public void StepsOfWholeAndFractionalNumbers()
    {
        Assert.Equal((10, 10, -5), (19.RoundDownToNearest(10), 10.RoundUpToNearest(5), (-7).RoundUpToNearest(5)));
        Assert.Equal((0.5f, 0.75f), (0.74f.FloorToNearest(0.25f), 0.74f.CeilToNearest(0.25f)));
        Assert.Equal("factor", Assert.Throws<ArgumentException>(() => 1f.FloorToNearest(0)).ParamName);
        Assert.Equal("factor", Assert.Throws<ArgumentException>(() => 1f.CeilToNearest(0)).ParamName);
        Assert.Equal("Increment should be a non-zero value.", Assert.Throws<ArgumentException>(() => 1.0.RoundUpToNearest(0)).Message);
        Assert.Equal(7.5, 6.1.RoundUpToNearest(2.5));
        Assert.Equal([1, 0, -1], new[] { 3f, 0, -0.1f }.Select(value => value.GetSign()));
        Assert.Equal((true, false), (0.1f.IsPositive(), 0f.IsPositive()));
        // Fractions are cut toward zero, so -1.9 becomes -1 and not -2.
        Assert.Equal(new Int2(-1, 2), new Vector2(-1.9f, 2.9f).ToVector2Int());
        Assert.Equal((2, 2), (new Int2(0, 0).HexDistance(new(2, 0)), new Int2(0, 0).HexDistance(new(0, 2))));
    }
}
