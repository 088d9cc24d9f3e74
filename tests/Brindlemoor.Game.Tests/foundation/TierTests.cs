namespace Brindlemoor.Tests;

public class TierTests
{
    [Theory]
    [InlineData(4, 1, false)]
    [InlineData(5, 2, true)]
    [InlineData(34, 7, false)]
    [InlineData(35, 7, false)]
    [InlineData(-5, 7, false)]
    public void ALevelBelongsToATier(int level, int tier, bool unlocks)
    {
        Assert.Equal(tier, Tier.LevelToTier(level).Value);
        Assert.Equal(unlocks, Tier.DoesLevelUnlockTier(level));
    }

    [Theory]
    [InlineData(1, 0, 1.0)]
    [InlineData(1, 4, 1.104)]
    [InlineData(1, 5, 1.26)]
    [InlineData(1, 30, 1.52)]
    [InlineData(2, 5, 1.0)]
    [InlineData(2, 10, 1.26)]
    public void WorkSpeedsUpUntilTwoTiersAboveIt(int tier, int level, double speed)
    {
        Assert.Equal(speed, Tier.Get(tier).GetModifierForLevel(level), 4);
    }

    [Fact]
    public void TheTablesByTier()
    {
        Assert.Equal([1, 1, 7], new[] { -3, 0, 9 }.Select(tier => Tier.Get(tier).Value));
        Assert.Equal([1, 2, 4, 4, 6, 6, 8], Tier.TIERS.Select(tier => tier.DecoMood));
        Assert.Equal([20, 13, -2], new[] { 20, 15, 5 }.Select(Tier.Get(3).GetModifiedLevel));
        Assert.Equal([1, 2, 3, 4, 5, 9, 22], Enumerable.Range(1, 7).Select(PacingConfig.GetGatherableCargoWeight));
        Assert.Equal([3, 3, 5, 5, 7, 7, 9], Enumerable.Range(1, 7).Select(ConstructionData.GetNextStandardTier));
        Assert.Equal([0, 3, 7], new[] { 0, 4, 9 }.Select(PacingConfig.GetExpectedPets));
    }

    [Fact]
    public void ModifiersApplyFlatThenSummedThenCompounding()
    {
        Modifier?[] modifiers =
        [
            new(-0.5f, ModifierType.MultiplyMultiplicative),
            new(0.1f, ModifierType.MultiplyAdditive),
            null,
            new(2),
            new(9, ModifierType.Invalid),
            new(0.2f, ModifierType.MultiplyAdditive),
        ];

        Assert.Equal(7.8, Modifier.Apply(10, modifiers), 4);
        Assert.Equal("x20%", RaceData.DumbAffinity.ToString());
        Assert.Equal("+10%", modifiers[1]!.ToString());
    }
}
