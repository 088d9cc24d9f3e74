namespace Brindlemoor.Tests;

public class ExtensionsTests
{
    [Theory]
    [InlineData(-1, -1, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 10)]
    [InlineData(25, 2, 20)]
    public void TheClosestStepIsNeverAboveTheTarget(int target, int index, int value)
    {
        List<int> steps = [0, 10, 20];

        Assert.Equal((index, value), (steps.GetClosestIndex(target), steps.GetClosestValue(target)));
    }

    [Fact]
    public void ReadsOutsideAListAreClampedOrFallBack()
    {
        List<int> list = [4, 5, 6];

        Assert.Equal((4, 6), (list.GetClamped(-5), list.GetClamped(3)));
        Assert.Equal([4, 5], list.GetRangeClamped(-1, 2));
        Assert.Equal(-1, list.TryGetValue(3, -1));
        Assert.False(3.IsInBounds(list));
    }

    [Fact]
    public void RoundingToSteps()
    {
        Assert.Equal((10f, 20f), (12.5f.RoundToNearest(5), 17.5f.RoundToNearest(5)));
        Assert.Equal((-5, 0), ((-7).RoundDownToNearest(5), 7.RoundDownToNearest(0)));
        Assert.Equal((10, 15), (10.RoundUpToNearest(5), 11.RoundUpToNearest(5)));
    }

    [Fact]
    public void TextsAndTheirTags()
    {
        Assert.Equal("<color=#FF7F00FF>a</color>", "a".Recolor(new Color(1, 0.5f, 0, 1)));
        Assert.Equal("<size=60%>a</size>", "a".Resize(0.6f));
        Assert.Equal(["-3", "0", "+5"], new[] { -3, 0, 5 }.Select(number => number.ToSignedString()));
        Assert.Equal(["0", "21st", "112th"], new[] { 0, 21, 112 }.Select(number => number.ToOrdinal()));
        Assert.Equal(-1, "many".ToInt(errVal: -1));
    }

    [Fact]
    public void AFootprintIncludesItsFarEdges()
    {
        Assert.Equal(
            [new(0, 2), new(1, 2), new(2, 2), new(2, 1), new(2, 0), new(1, 0), new(0, 0), new Int2(0, 1)],
            new IntRect(0, 0, 2, 2).GetEdgePositions(maxInclusive: true));
        Assert.Equal([new(0, 5), new Int2(1, 5)], new IntRect(0, 5, 1, 0).GetEdgePositions(maxInclusive: true));
        Assert.Equal([new Int2(1, 1)], new IntRect(0, 0, 2, 2).GetInnerPositions());
        Assert.Equal([new(-1, 0), new(1, 0), new(0, -1), new Int2(0, 1)], new IntRect(0, 0, 0, 0).AdjacentPositions());
        Assert.Equal(new IntRect(0, -3, 5, 5), new IntRect(0, 0, 2, 2).ExtendToInclude(new Int2(5, -3)));
    }

    [Fact]
    public void AnAreaExcludesItsFarEdges()
    {
        var area = new Int2(5, 5).ExpandToRect(2);

        Assert.Equal([new(3, 3), new(6, 3), new(3, 6), new Int2(6, 6)], area.GetCorners());
        Assert.True(area.Contains(new Int2(6, 6), margin: 0));
        Assert.False(area.Contains(new Int2(6, 5), margin: 1));
    }

    [Fact]
    public void ADiagonalCountsAsTheVertical()
    {
        Assert.Equal(Vector2.UnitY, new Vector2(1, 1).ClosestCardinal());
        Assert.Equal(Vector2.UnitY, Vector2.Zero.ClosestCardinal());
        Assert.Equal(Vector2.UnitY, new Vector2(0, -1e-16f).ClosestCardinal());
        Assert.Equal(-Vector2.UnitY, new Vector2(0, -1e-14f).ClosestCardinal());
        Assert.Equal(-Vector2.UnitX, new Vector2(-1, -0.2f).ClosestCardinal());
    }
}
