/*
 * Checks the rules kept by single records: need bands, level tracks, recovery by amenities and the
 * marks at which an activity stops. The records are built in place with just the fields a rule
 * reads, so no game is started; only the amenity test loads actions, from a temporary record
 * folder. The rows sit on and beside the limits, where a change of comparison would show first.
 */
namespace Brindlemoor.Tests;

public class VillagerRecordTests
{
    [Theory]
    [InlineData(150, 75)]
    [InlineData(76, 75)]
    [InlineData(75.9f, 50)]
    [InlineData(25, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(-4, 0)]
    public void ANeedIsInTheStateOfItsBand(float value, float band)
    {
        // The thresholds are given out of order on purpose, as the lookup may not rely on their
        // order. A band begins strictly above its value and the fraction is dropped first: 75.9
        // counts as 75, which is not above 75, and so falls to 50. Values at or below 0 stay in
        // the lowest band.
        var need = new AttributeData
        {
            Thresholds =
                [.. new[] { 25, 75, 0, 50 }.Select(above => new Steadfold.AttributeModifier { AppliesAboveValue = above })],
        };

        Assert.Equal(band, need.GetModifier(value)!.AppliesAboveValue);
    }

    [Theory]
    [InlineData(100, -200, 1)]
    [InlineData(100, 99, 1)]
    [InlineData(100, 100, 2)]
    [InlineData(100, 5000, 10)]
    [InlineData(0, 5000, 1)]
    public void ALevelStaysWithinItsTrack(int xpPerLevel, int xp, int level)
    {
        // The level is 1 plus the full steps of experience, held between 1 and level_max: 99 gives
        // 1, 100 gives 2, and 5000 would give 51 but stops at 10. A step of 0 gives level 1 and no
        // division by zero.
        Assert.Equal(level, new Steadfold.LevelData { xp_per_level = xpPerLevel, level_max = 10 }.GetLevel(xp));
    }

    [Fact]
    public void EachWholeValueMapsToTheBandAboveWhichItLies()
    {
        var need = new AttributeData
        {
            Thresholds = [.. new[] { 75, 50, 25, 0 }.Select(above => new Steadfold.AttributeModifier { AppliesAboveValue = above })],
        };

        // The table covers 1 to 100 and has no entry for 0, so a lookup by key must stay in that
        // range.
        Assert.Equal(Enumerable.Range(1, 100), need.ValueToThreshold.Keys.Order());
        Assert.Equal(
            [0, 0, 25, 25, 50, 50, 75, 75],
            new[] { 1, 25, 26, 50, 51, 75, 76, 100 }.Select(value => need.ValueToThreshold[value].AppliesAboveValue));
        Assert.Null(new AttributeData().GetModifier(50));
    }

    [Fact]
    public void ANeedWithoutConsumablesNeitherRunsShortNorConsumes()
    {
        // A scarcity mark is set, yet without consumables it has no effect: the need never counts
        // as scarce and always has enough.
        var need = new AttributeData { ScarcityAtDaysOfConsumabelsLeft = 2 };

        Assert.Equal(
            (false, false, false, false, true),
            (need.ConsumesItems(), need.UsesScarcity(), need.HasScarcity(), need.DoesAutoConsume(), need.HasEnoughItems()));
        Assert.Null(need.GetAutoConsumeAction());
    }

    [Fact]
    public void AnAmenityThatRecoversOverTimeNeedsNoItems()
    {
        using var records = RecordFolder.Start(("GameResources/actions.yaml", """
            RecoverAction: !ActionRecover { id: recover }
            EatAction: !ActionUse { id: eat, item_attribute: Hunger }
            """));
        ActionBasic.Load(TheData.load_folder);
        var eat = (ActionUse)ActionBasic.Get("eat")!;
        // The bench lists only the eating action, which needs an item, and still the action found
        // is the recovery over time.
        var bench = new AmenityData { AttributeModifiers = [new(AttributeType.Hunger, 5, [eat])] };

        Assert.IsType<ActionRecover>(bench.AttributeModifiers[0].GetUsableRecoveryAction());
        Assert.True(bench.WillRecoverAttribute(AttributeType.Hunger));
        Assert.False(bench.WillRecoverAttribute(AttributeType.Thirst));
        // With an amount of 0 there is nothing to recover, so no action is offered.
        Assert.Null(new Brindlemoor.AttributeModifier(AttributeType.Hunger, 0, [eat]).GetUsableRecoveryAction());
    }

    [Theory]
    [InlineData(AttributeType.Energy, 29.9f, true)]
    [InlineData(AttributeType.Energy, 30, false)]
    [InlineData(AttributeType.Hunger, 0, false)]
    public void AnActivityStopsForANeedBelowItsMark(AttributeType attribute, float value, bool recover)
    {
        // Only energy has a mark. The comparison is strict, so exactly 30 goes on working, and
        // hunger stops nothing even at 0.
        var work = new ActivityData { AttributeThresholds = [new() { Attribute = AttributeType.Energy, HealBelowAmount = 30 }] };

        Assert.Equal(recover, work.AttributeNeedsRecovery(attribute, value));
    }
}
