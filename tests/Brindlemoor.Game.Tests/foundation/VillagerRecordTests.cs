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
        Assert.Equal(level, new Steadfold.LevelData { xp_per_level = xpPerLevel, level_max = 10 }.GetLevel(xp));
    }
}
