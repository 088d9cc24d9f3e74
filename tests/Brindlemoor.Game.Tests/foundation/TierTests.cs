/*
 * Pins the numbers that set the game's pace: which tier a level belongs to, the tables and speed
 * curves per tier, and how modifiers combine into a value. Most tests feed literals to static
 * members of Tier, PacingConfig and Modifier and compare whole rows of results, so a change of
 * balance shows up as a changed row. Only the test of the written level starts a game, which it
 * needs for its translated text.
 */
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
        // Tiers are five levels wide and start at level 0, so 4 is still tier 1 and 5 opens tier
        // 2. From level 30 on the tier stays 7, which is why 35 unlocks nothing although it is a
        // multiple of five.
        Assert.Equal(tier, Tier.LevelToTier(level).Value);
        Assert.Equal(unlocks, Tier.DoesLevelUnlockTier(level));
    }

    [Theory]
    [InlineData(1, 0, 1.0)]
    [InlineData(1, 4, 1.104)]
    [InlineData(1, 5, 1.26)]
    [InlineData(1, 10, 1.52)]
    [InlineData(1, 30, 1.52)]
    [InlineData(2, 5, 1.0)]
    [InlineData(2, 10, 1.26)]
    public void WorkSpeedsUpUntilTwoTiersAboveIt(int tier, int level, double speed)
    {
        // A whole tier above the work adds 0.26, for two tiers at most: at tier 1, level 10 gives
        // 1.52 and level 30 gives no more. Level 4 gives 1.104, which is four steps of 0.026.
        Assert.Equal(speed, Tier.Get(tier).GetModifierForLevel(level), 4);
    }

    [Fact]
    public void TheTablesByTier()
    {
        // Get holds its argument within 1 to 7 instead of failing, so callers may pass numbers
        // outside the table.
        Assert.Equal([1, 1, 7], new[] { -3, 0, 9 }.Select(tier => Tier.Get(tier).Value));
        Assert.Equal([1, 2, 4, 4, 6, 6, 8], Tier.TIERS.Select(tier => tier.DecoMood));
        // The modified level is not held at zero: level 5 against tier 3 becomes -2.
        Assert.Equal([20, 13, -2], new[] { 20, 15, 5 }.Select(Tier.Get(3).GetModifiedLevel));
        Assert.Equal([1, 2, 3, 4, 5, 9, 22], Enumerable.Range(1, 7).Select(PacingConfig.GetGatherableCargoWeight));
        // The next standard tier is the next odd number above, and it is not capped, so tier 7
        // answers 9.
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

        // The type sets the order, not the place in the list: 10 + 2 is 12, times 1 + 0.1 + 0.2 is
        // 15.6, times 0.5 is 7.8. The null and Invalid entries are skipped.
        Assert.Equal(7.8, Modifier.Apply(10, modifiers), 4);
        Assert.Equal("x20%", RaceData.DumbAffinity.ToString());
        Assert.Equal("+10%", modifiers[1]!.ToString());
    }

    [Theory]
    [InlineData(5, new float[0], new ModifierType[0], 5)]
    [InlineData(5, new[] { 3f }, new[] { ModifierType.Invalid }, 5)]
    [InlineData(5, new[] { -5f }, new[] { ModifierType.Flat }, 0)]
    [InlineData(5, new[] { 0.5f, 0.5f }, new[] { ModifierType.MultiplyAdditive, ModifierType.MultiplyAdditive }, 10)]
    [InlineData(4, new[] { 0.5f, 0.5f }, new[] { ModifierType.MultiplyMultiplicative, ModifierType.MultiplyMultiplicative }, 9)]
    [InlineData(-5, new[] { -1f }, new[] { ModifierType.MultiplyMultiplicative }, 0)]
    public void PercentagesAddUpButCompoundingOnesMultiply(float value, float[] amounts, ModifierType[] types, float result)
    {
        // The same two halves give different results by type: added, 5 becomes 5 times 2, or 10;
        // compounding, 4 becomes 4 times 1.5 times 1.5, or 9.
        Assert.Equal(result, Modifier.Apply(value, [.. amounts.Zip(types, (amount, type) => new Modifier(amount, type))]), 5);
    }

    [Fact]
    public void TheFactorsOfATier()
    {
        Assert.Equal([0, 5, 10, 15, 20, 25, 30], Tier.TIERS.Select(tier => tier.Level));
        Assert.Equal([1, 2, 3, 4, 5, 6, 6], Tier.TIERS.Select(tier => tier.GetBookConsumptionMultiplier()));
        // The decrease for tier 7 equals six steps of 0.26, one for each tier above the first.
        Assert.Equal(-1.56, Tier.Get(7).GetActionSpeedDecrease(), 5);
        Assert.Equal(1.26 * 1.26, Tier.Get(3).Multiplier, 5);
        Assert.Equal(7, Tier.LevelToTier(40).Value);
        Assert.Equal(("+5%", "x120%", "0.6"), ($"{new Modifier(0.05f, ModifierType.MultiplyAdditive)}", $"{RaceData.MajorAffinity}", $"{new Modifier(0.6f)}"));
    }

    [Fact]
    public void TheLevelOfATierIsWrittenWithItsSkillsIconInEachLanguage()
    {
        using var game = new TestGame();

        // The number shown is the level at which the tier begins, so tier 3 shows 10 and tier 6
        // shows 25.
        Assert.Equal("<b>Lv.</b>10", Tier.GetLevelString(3));
        Assert.Equal($"{InlineIcon.SkillIcons[SkillType.Cooking].Icon}<b>Lv.</b>25", Tier.GetLevelString(6, SkillType.Cooking));
        Translator.SetLocale("de", save: false);
        Assert.Equal("<b>St.</b>10", Tier.GetLevelString(3));
    }

    [Fact]
    public void TheCurvesOfThePace()
    {
        Assert.Equal(
            [39.681362, 26.203217, 18.319006, 12.725074, 8.386078, 4.840863, 1.843427],
            Enumerable.Range(1, 7).Select(tier => Math.Round(PacingConfig.GetGatherSpeedMultiplier(tier), 6)));
        // Growth starts at 0.72 and is multiplied by 0.78 per tier: 0.72, 0.5616, 0.438048.
        // Rounding to six places keeps floating-point noise out of the comparison.
        Assert.Equal(
            [0.72, 0.5616, 0.438048, 0.341677, 0.266508, 0.207877, 0.162144],
            Enumerable.Range(1, 7).Select(tier => Math.Round(PacingConfig.GetGrowSpeedMultiplier(tier), 6)));
        Assert.Equal(PacingConfig.GetGatherSpeedMultiplier(1), PacingConfig.GetGatherSpeedMultiplier(0));
        Assert.Equal(12, PacingConfig.PetCosts.Count);
    }
}
