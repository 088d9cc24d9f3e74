/*
 * Pins the number stream of Rng and the way QuestRng seeds it, so that a change of algorithm, seed
 * text or step count fails here. QuestRng joins the parts of a situation with bars, hashes the
 * text with Fnv1a64 and starts an Rng from the hash. Tests compare the next output of two
 * generators, which shows that both began in the same state.
 */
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
        // A null part keeps its place as an empty field, hence the two bars in a row; dropping it
        // would change the seed.
        Assert.Equal(
            new Rng(QuestRng.Fnv1a64("12345|quest|Orc||0.5"u8)).Next(),
            QuestRng.Create(12345, "quest", RaceType.Orc, null, 0.5f).Next());
    }

    [Fact]
    public void TheSeedKeepsItsLowBitSetAndEmptyRangesTakeNoStep()
    {
        // The lowest bit of the seed is forced on, so 0 starts as 1, and 2 shares its stream with
        // 3. An xorshift state of zero would never leave zero.
        Assert.Equal(new Rng(1).Next(), new Rng(0).Next());
        Assert.Equal(new Rng(3).Next(), new Rng(2).Next());
        Assert.Equal((1UL, 3UL, 3UL), (new Rng(0).state, new Rng(2).state, new Rng(3).state));

        var rng = new Rng(7);
        Assert.Equal((5, 5), (rng.Range(5, 5), rng.Range(5, 2)));
        Assert.Equal(new Rng(7).Value(), rng.Value());

        var stepped = new Rng(7);
        // A range of width one has a single possible answer but still takes a step, unlike an
        // empty range.
        Assert.Equal(0, stepped.Range(0, 1));
        var reference = new Rng(7);
        reference.Next();
        Assert.Equal(reference.Value(), stepped.Value());
    }

    [Fact]
    public void ARangeIsTheRemainderOfOneStep()
    {
        var expected = new Rng(99);
        var rng = new Rng(99);

        // Both generators advance together, one step per line. The width is 10, so remainders 0 to
        // 9 give -3 to 6 and the upper bound is never returned.
        Assert.Equal(-3 + (int)(expected.Next() % 10), rng.Range(-3, 7));
        // A float uses the top 24 bits of the step over 2^24, then the width 4 and the lower bound
        // 2.
        Assert.Equal(4 * (expected.Next() >> 40) / 16777216f + 2, rng.Range(2f, 6f));
        Assert.Equal(new[] { "a", "b", "c" }[(int)(expected.Next() % 3)], rng.Pick(["a", "b", "c"]));
    }

    [Fact]
    public void AFreeQuestChoiceIsSeededByTheWorldAndTheGiversDaysAndAnAuthoredOneByItsEntry()
    {
        using var game = TestGame.WithStockpile();
        GenerationManager.Instance.WorldSeed = 12345;
        var sister = new NPC(NPCType.Sister) { numberOfDaysWithCompletedQuest = 3 };

        Assert.Equal(new Rng(QuestRng.Fnv1a64("12345|quest|Sister|3|0|item"u8)).Next(), QuestRng.ForQuest(sister, null, "item").Next());
        // An authored entry is seeded from 0 and not from the world seed 12345 set above, so its
        // choices are the same in every world.
        Assert.Equal(
            new Rng(QuestRng.Fnv1a64("0|Sister|first_beer|dialog"u8)).Next(),
            QuestRng.ForQuest(sister, new QuestEntry { id = "first_beer" }, "dialog").Next());
    }

    [Fact]
    public void WithoutAWorldTheStreamsStartFromSeedZero()
    {
        using var engine = new TestEngine();

        // With no game running, the world seed counts as 0.
        Assert.Equal(new Rng(QuestRng.Fnv1a64("0|stock|GoodsSeller"u8)).Next(), QuestRng.World("stock", NPCType.GoodsSeller).Next());
    }

    [Fact]
    public void PickingFromNothingIsReported()
    {
        using var engine = new TestEngine();

        Assert.Null(new Rng(1).Pick<string>([]));
        Assert.Equal(0, new Rng(1).Pick<int>(null));
        Assert.Equal(["[Rng.Pick] illegal state: null or empty list", "[Rng.Pick] illegal state: null or empty list"], engine.TakeErrors());
    }

    [Fact]
    public void TheTextOfASituationNamesItsParts()
    {
        Assert.Equal(14695981039346656037UL, QuestRng.Fnv1a64([]));
        Assert.Equal(["a", "", "b", "GoodsBuyer", "2.5"], QuestRng.RenderParts("a", null, "b", NPCType.GoodsBuyer, 2.5));
        Assert.Equal(
            new Rng(QuestRng.Fnv1a64("12345|quest|Chef|3|0|item"u8)).Next(),
            QuestRng.Create(12345, "quest", NPCType.Chef, 3, 0, "item").Next());
        Assert.Equal(
            QuestRng.Create(0, NPCType.Chef, "cake", "reward").Next(),
            QuestRng.Authored(NPCType.Chef, "cake", "reward").Next());
    }
}
