namespace Brindlemoor.Tests;

public class RngTests
{
    [Fact]
    public void TheStreamIsXorshift64StarAndAnEmptyRangeTakesNoStep()
    {
        var rng = new Rng(0);

        Assert.Equal(5, rng.Range(5, 2));
        Assert.Equal(0x47E4CE4B896CDD1DUL, rng.Next());
        Assert.Equal(0xABCFA6 / 16777216f, rng.Value());
    }

    [Fact]
    public void ASituationSeedsItsStreamThroughItsText()
    {
        Assert.Equal(0xE71FA2190541574BUL, QuestRng.Fnv1a64("abc"u8));
        Assert.Equal(
            new Rng(QuestRng.Fnv1a64("12345|quest|Orc||0.5"u8)).Next(),
            QuestRng.Create(12345, "quest", RaceType.Orc, null, 0.5f).Next());
    }
}
