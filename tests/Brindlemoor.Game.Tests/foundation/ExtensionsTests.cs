/*
 * Covers small extension methods on lists, numbers, texts, dates, pictures, integer rectangles and
 * vectors, mostly at the points where rounding, ties or bounds decide the answer. Rectangles are
 * read in two ways here: some methods count the far edge as part of the area, others stop one cell
 * before it, and the tests show which does which.
 */
using Brindlemoor.Engine.Canvas;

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

        // On a list of ints the result is a position, and -1 means that the target lies below the
        // first step. The value then still falls back to the first step, 0.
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
        // Halves go to the even multiple: 12.5 / 5 = 2.5 becomes 2, and 17.5 / 5 = 3.5 becomes 4.
        Assert.Equal((10f, 20f), (12.5f.RoundToNearest(5), 17.5f.RoundToNearest(5)));
        // Rounding down goes toward zero for negatives, so -7 gives -5 and not -10. A step of 0
        // gives 0 instead of dividing by it.
        Assert.Equal((-5, 0), ((-7).RoundDownToNearest(5), 7.RoundDownToNearest(0)));
        Assert.Equal((10, 15), (10.RoundUpToNearest(5), 11.RoundUpToNearest(5)));
    }

    [Fact]
    public void TextsAndTheirTags()
    {
        // Channels are cut, not rounded: 0.5 x 255 = 127.5 becomes 127, which is 7F.
        Assert.Equal("<color=#FF7F00FF>a</color>", "a".Recolor(new Color(1, 0.5f, 0, 1)));
        Assert.Equal("<size=60%>a</size>", "a".Resize(0.6f));
        Assert.Equal("<size=80%>a</size>", "a".Resize(0.8f));
        Assert.Equal("<s>a</s>", "a".StrikeThrough());
        // Each text is followed by its own line break plus one extra, the last one included.
        Assert.Equal("a\n\nb\n\n", new[] { "a", "b" }.ConcatWithNewLines(1));
        Assert.Equal(
            $"{typeof(OrderedDictionary<string, int>)}\nKey: a, Value: 1\nKey: b, Value: 2\n",
            new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = 2 }.ToStringLong());
        Assert.Equal($"{typeof(List<string>)}\nx\n \n ", new List<string> { "x", null! }.ToStringLong());
        // The hash starts at 23 and takes hash x 31 + letter, wrapping on overflow. For "ab" that
        // is 810 x 31 + 98 = 25208. Unlike string.GetHashCode, it does not vary between runs.
        Assert.Equal(unchecked(((23 * 31) + 'a') * 31 + 'b'), "ab".GetStableHashCode());
    }

    [Fact]
    public void NumbersWrittenAndRead()
    {
        Assert.Equal(["-3", "0", "+5"], new[] { -3, 0, 5 }.Select(number => number.ToSignedString()));
        Assert.Equal(["-2.5", "0", "+0.5"], new[] { -2.5f, 0, 0.5f }.Select(number => number.ToSignedString()));
        Assert.Equal(["0", "21st", "112th"], new[] { 0, 21, 112 }.Select(number => number.ToOrdinal()));
        // Negatives and zero get no suffix. 11 to 13 take "th" in any hundred, so 111 is "111th"
        // while 101 is "101st".
        Assert.Equal(
            ["-4", "1st", "2nd", "3rd", "4th", "11th", "12th", "13th", "22nd", "101st", "111th"],
            new[] { -4, 1, 2, 3, 4, 11, 12, 13, 22, 101, 111 }.Select(number => number.ToOrdinal()));
        Assert.Equal(-1, "many".ToInt(errVal: -1));
        // "1.5" is not a whole number and gives the error value; a null text gives the default
        // error value, 0.
        Assert.Equal((12, -1, 0), ("12".ToInt(-1), "1.5".ToInt(-1), ((string?)null).ToInt()));
        Assert.Equal((9_000_000_000L, -1L), ("9000000000".ToLong(-1), "x".ToLong(-1)));
    }

    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 1, 900, 1)]
    [InlineData(1969, 12, 31, 23, 59, 58, 100, -1)]
    [InlineData(2026, 12, 28, 0, 0, 0, 0, 1_798_416_000)]
    public void ATimestampCountsWholeSecondsTowardZero(int year, int month, int day, int hour, int minute, int second, int ms, long stamp)
    {
        // The fraction is cut toward zero: 1.9 seconds after the epoch gives 1, and 1.9 seconds
        // before it gives -1. The expected stamps take the clock fields as they stand, without a
        // time zone offset.
        var time = new DateTime(year, month, day, hour, minute, second, ms, DateTimeKind.Local);

        Assert.Equal(stamp, time.UnixTimestamp());
    }

    [Fact]
    public void APictureWithoutASpriteHidesAndKeepsItsOldOne()
    {
        using var engine = new TestEngine();
        var picture = new SceneObject("Picture").Add<Picture>();
        var sprite = new Sprite();

        picture.SetOrDisable(sprite);
        Assert.True(picture.Enabled);
        picture.SetOrDisable(null);

        Assert.Equal((false, sprite), (picture.Enabled, picture.Sprite));
    }

    [Fact]
    public void AFootprintIncludesItsFarEdges()
    {
        // The walk starts at the top left, runs right, down, left and back up, and names each
        // corner once.
        Assert.Equal(
            [new(0, 2), new(1, 2), new(2, 2), new(2, 1), new(2, 0), new(1, 0), new(0, 0), new Int2(0, 1)],
            new IntRect(0, 0, 2, 2).GetEdgePositions(maxInclusive: true));
        Assert.Equal([new(0, 5), new Int2(1, 5)], new IntRect(0, 5, 1, 0).GetEdgePositions(maxInclusive: true));
        Assert.Equal([new Int2(1, 1)], new IntRect(0, 0, 2, 2).GetInnerPositions());
        Assert.Equal([new(-1, 0), new(1, 0), new(0, -1), new Int2(0, 1)], new IntRect(0, 0, 0, 0).AdjacentPositions());
        // The far edges stay at 2 while x reaches 5 and y drops to -3, so both sides become 5
        // long.
        Assert.Equal(new IntRect(0, -3, 5, 5), new IntRect(0, 0, 2, 2).ExtendToInclude(new Int2(5, -3)));
    }

    [Fact]
    public void AnAreaExcludesItsFarEdges()
    {
        // A radius of 2 gives cells 3 to 6, a side of 4: the far edge at 7 is outside, so the area
        // reaches two cells below the centre but one above.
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
        // A tiny negative y still counts as zero and points up; the next case, a hundred times
        // larger, points down.
        Assert.Equal(Vector2.UnitY, new Vector2(0, -1e-16f).ClosestCardinal());
        Assert.Equal(-Vector2.UnitY, new Vector2(0, -1e-14f).ClosestCardinal());
        Assert.Equal(-Vector2.UnitX, new Vector2(-1, -0.2f).ClosestCardinal());
    }
}
