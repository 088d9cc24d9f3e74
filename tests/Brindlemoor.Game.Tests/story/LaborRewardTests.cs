/*
 * Pins the numbers that LaborReward works out for labor quests, from pay and required level to
 * trip length, by calling its functions directly without a running game.
 */
namespace Brindlemoor.Tests;

public class LaborRewardTests
{
    [Theory]
    [InlineData(11, 20, 8300)]
    [InlineData(8, 20, 7100)]
    [InlineData(4, 20, 6300)]
    [InlineData(3, 20, 3950)]
    public void PayGrowsWithTheLevelAndFavoursTheMiddleOnes(int level, int minutes, int pay)
    {
        Assert.Equal(pay, LaborReward.CalculateReward(SkillType.Building, level, minutes));
    }

    [Fact]
    public void TheRequiredLevelFollowsThePaceAndThenStays()
    {
        // The level stops rising at 24, which day 6 reaches and day 7 repeats.
        Assert.Equal([4, 7, 11, 14, 17, 21, 24, 24], Enumerable.Range(0, 8).Select(LaborReward.RequiredLevelForDay));
    }

    /// <summary>
    /// A positive offset is not added: 4 with 2 stays 4. A zero offset can still lower the level,
    /// as 24 with 0 gives 22.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 22)]
    [InlineData(7, -2, 6)]
    [InlineData(4, 2, 4)]
    public void AnOffsetNeverAsksForMoreThanTheBase(int baseLevel, int offset, int level)
    {
        Assert.Equal(level, LaborReward.ApplyLevelOffset(baseLevel, offset));
    }

    /// <summary>
    /// 75 is 1.5 fifties and 125 is 2.5, and both go to the even count 2, which is 100.
    /// </summary>
    [Theory]
    [InlineData(75, 100)]
    [InlineData(125, 100)]
    [InlineData(8280, 8300)]
    public void PayIsRoundedToFiftiesWithHalvesToTheEvenOne(float value, int pay) => Assert.Equal(pay, LaborReward.RoundTo50(value));

    [Theory]
    [InlineData(0, 4, new[] { 20 })]
    [InlineData(14, 10, new[] { 45, 50, 55, 60 })]
    [InlineData(3, 1, new[] { 20, 25 })]
    public void TripsGrowWithTheDayAndTheVillageUpToAnHour(int day, int villagers, int[] lengths)
    {
        // The 200 seeds must bring up exactly the listed lengths, so one that never appears fails
        // just like one too many.
        var trips = Enumerable.Range(0, 200).Select(seed => LaborReward.RollDurationMinutes(day, villagers, new Rng((ulong)seed)));

        Assert.Equal(lengths, trips.Distinct().Order());
    }
}
