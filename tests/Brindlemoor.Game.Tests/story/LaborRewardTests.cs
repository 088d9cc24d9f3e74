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
        Assert.Equal([4, 7, 11, 14, 17, 21, 24, 24], Enumerable.Range(0, 8).Select(LaborReward.RequiredLevelForDay));
    }

    [Theory]
    [InlineData(24, 0, 22)]
    [InlineData(7, -2, 6)]
    [InlineData(4, 2, 4)]
    public void AnOffsetNeverAsksForMoreThanTheBase(int baseLevel, int offset, int level)
    {
        Assert.Equal(level, LaborReward.ApplyLevelOffset(baseLevel, offset));
    }
}
