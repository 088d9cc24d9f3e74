/*
 * Checks the random helpers against the shared Chance source by replaying it. A typical test seeds
 * Chance, makes the draws it expects of the helper, seeds again with the same number and compares
 * the helper's result. Where the number of draws matters, Chance.State is compared as well. Log
 * lines written during a test collect in _lines, so warnings can be counted.
 */
using static Brindlemoor.Extensions;

namespace Brindlemoor.Tests;

/// <summary>The number and order of the draws is part of what a world seed makes, so the tests replay them.</summary>
public sealed class RandomPickTests : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public RandomPickTests() => Log.Written += _lines.Add;

    /// <summary>
    /// Delegates made from the same list and method compare equal, so this removes the
    /// constructor's handler although it is a new delegate object. Left subscribed, the list would
    /// go on collecting lines from later tests.
    /// </summary>
    public void Dispose() => Log.Written -= _lines.Add;

    [Fact]
    public void AWeightedPickGivesTheEntryWhoseShareTheRollFallsIn()
    {
        List<WeightedValue<string>> weights = [new(0, "never"), new(1, "one"), new(2, "two"), new(0, "none")];
        for (var seed = 0; seed < 100; seed++)
        {
            Chance.Seed(seed);
            // The weights add up to 3, so the roll spans 0 to 3. A roll of 0.8 falls in the share
            // of "one" and 2.4 in that of "two", while an entry of weight 0 has no share.
            var roll = Chance.Range(0f, 3f);
            Chance.Seed(seed);

            Assert.Equal(roll <= 1 ? "one" : "two", weights.GetRandomWeightedValue());
        }
    }

    [Fact]
    public void WeightsOfNothingPickTheFirstAndALoneEntryIsAlwaysPicked()
    {
        Assert.Equal("a", new List<WeightedValue<string>> { new(0, "a"), new(0, "b") }.GetRandomWeightedValue());
        Assert.Equal("only", new List<WeightedValue<string>> { new(0, "only") }.GetRandomWeightedValue());
        Assert.Equal("only", new List<WeightedValue<string>> { new(5, "only") }.GetRandomWeightedValue());
    }

    [Fact]
    public void ABadWeightedListDrawsNothing()
    {
        Chance.Seed(4);
        var before = Chance.State;
        List<WeightedValue<int>> negative = [new(5, 1), new(-1, 2)];

        // The negative weight has to be found before the draw, because the state compared below
        // must not have moved. Null and empty lists return the default value instead of throwing,
        // with one warning each.
        var error = Assert.Throws<ArgumentException>(() => negative.GetRandomWeightedValue());
        Assert.Equal(0, new List<WeightedValue<int>>().GetRandomWeightedValue());
        Assert.Equal(0, ((List<WeightedValue<int>>?)null).GetRandomWeightedValue());

        Assert.Equal("Weights in the list must be non-negative.", error.Message);
        Assert.Equal(before, Chance.State);
        Assert.Equal(2, _lines.Count(line => line is { Level: LogLevel.Warning, Text: "The weighted list is null or empty." }));
    }

    [Fact]
    public void UniquePicksDrawFromWhatIsLeft()
    {
        List<int> numbers = [10, 20, 30, 40];
        Chance.Seed(8);
        // The second range is one shorter because the first pick has left the pool. Indexes 1 and
        // 1 would give 20 and then 30, since 30 moves into the gap.
        var first = Chance.Range(0, 4);
        var second = Chance.Range(0, 3);
        var after = Chance.State;
        List<int> pool = [.. numbers];
        List<int> expected = [pool[first]];
        pool.RemoveAt(first);
        expected.Add(pool[second]);

        Chance.Seed(8);
        Assert.Equal(expected, numbers.GetRandomUniqueItems(2));
        Assert.Equal(after, Chance.State);
        // Asking for as many items as there are, or more, returns the list in its own order and
        // costs no draw, so the state stays at the value reached after the two picks.
        Assert.Equal(numbers, numbers.GetRandomUniqueItems(4));
        Assert.Equal(numbers, numbers.GetRandomUniqueItems(9));
        Assert.Empty(numbers.GetRandomUniqueItems(0));
        Assert.Equal(after, Chance.State);
    }

    [Fact]
    public void AShuffleSwapsFromTheBackAndShortListsDrawNothing()
    {
        List<int> numbers = [1, 2, 3, 4, 5];
        Chance.Seed(3);
        List<int> expected = [.. numbers];
        // Five items take four draws, with k taken from the part not yet settled. The item at k
        // goes to the end of that part, which then shrinks by one; drawing from the front would
        // use the same seed for a different order.
        for (var n = expected.Count; n > 1;)
        {
            var k = Chance.Range(0, n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }
        var after = Chance.State;

        Chance.Seed(3);
        Assert.Equal(expected, numbers.Shuffle());
        Assert.Equal([1, 2, 3, 4, 5], numbers);
        Assert.Equal(after, Chance.State);
        Assert.Equal([7], new List<int> { 7 }.Randomize());
        Assert.Empty(new List<int>().Randomize());
        Assert.Null(new List<string>().GetRandom());
        Assert.Equal(after, Chance.State);
    }

    [Fact]
    public void ARollIsTrueUpToItsChance()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            Chance.Seed(seed);
            var draw = Chance.Range(0f, 1f);
            Chance.Seed(seed);

            // Equality counts as success, which is why a chance of 1 succeeds even when the draw
            // is exactly 1.
            Assert.Equal(0.3f >= draw, 0.3f.RandomRoll());
            Assert.True(1f.RandomRoll());
        }
        Assert.True(1.5f.RandomRoll());
        Assert.Single(_lines, line => line.Text == "Percentage should be between 0 and 1. Clamping to the valid range.");
    }

    [Fact]
    public void APointInAnArcLiesAtItsRadiusAroundTheDirection()
    {
        // An arc of 0 leaves no spread, so the point is (1, 1) plus 2 along Y, which is (1, 3). A
        // zero direction falls back to the positive X axis.
        var straight = new Vector2(1, 1).RandomPointInArc(0, 2, Vector2.UnitY);
        var fromZero = Vector2.Zero.RandomPointInArc(0, 3, Vector2.Zero);
        var anywhere = Vector2.Zero.RandomPointInArc(900, 2, Vector2.UnitX);

        Assert.Equal(1, straight.X, 5);
        Assert.Equal(3, straight.Y, 5);
        Assert.Equal(3, fromZero.X, 5);
        Assert.Equal(2, anywhere.Length(), 5);
        for (var seed = 0; seed < 50; seed++)
        {
            Chance.Seed(seed);
            var point = Vector2.Zero.RandomPointInArc(90, 1, Vector2.UnitY);
            // The arc is centred on the direction, so 90 degrees means at most 45 to either side,
            // and the cosine of 45 degrees is the square root of 0.5. The small margin absorbs
            // float rounding.
            Assert.InRange(point.Y, MathF.Sqrt(0.5f) - 1e-5f, 1);
        }
    }

    [Theory]
    [InlineData(0, 5, 0, 1, true)]
    [InlineData(3, 5, 3, 4, true)]
    [InlineData(3, 2, 2, 3, false)]
    [InlineData(3, 3, 3, 4, true)]
    [InlineData(0, 0, 0, 1, true)]
    [InlineData(-1, 5, 0, 1, false)]
    public void ARetryLoopStopsAtItsLimitAndSaysSo(int limit, int rounds, int actions, int checks, bool reported)
    {
        using var engine = new TestEngine();
        var (done, asked) = (0, 0);

        // With limit 3 and 2 rounds the third check ends the loop without a report. With 3 rounds
        // the fourth check fails too, yet the report comes, because three actions have reached the
        // limit.
        Instance.LimitedWhile(() => done++, () => ++asked <= rounds, limit);

        Assert.Equal((actions, checks), (done, asked));
        Assert.Equal(reported ? ["LimitedWhile exceeded max iterations"] : [], engine.TakeErrors());
    }
}
