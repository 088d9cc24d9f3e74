/*
 * Checks how QuestManager hands out chain quests as play time passes. Each test starts from a
 * stocked village, a script of two chains due after one minute, and two unlocked traders with no
 * quest. One test calls the query by hand to see one quest given per call; the other lets the game
 * run and relies on its own query interval.
 */
namespace Brindlemoor.Tests;

public sealed class QuestTickTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public QuestTickTests()
    {
        QuestScript.SetForTests(new QuestScriptData
        {
            chains = [Chain("book_seller"), Chain("goods_buyer")],
        });
        foreach (var trader in Traders)
        {
            trader.SetUnocked(true, skipSideEffects: true);
            trader.NPC!.Quest = null;
        }
    }

    private static List<Trader> Traders => [Trader(TraderType.BOOK_SELLER), Trader(TraderType.GOODS_BUYER)];

    private static Trader Trader(TraderType type) => TraderManager.Instance.Traders[type];

    public void Dispose()
    {
        // The test script is shared state, so it must be taken away again or later tests would
        // meet these chains.
        QuestScript.SetForTests(null);
        _game.Dispose();
    }

    [Fact]
    public void OneTickGivesOneQuestToTheFirstDueTraderWhileEveryFreeTraderWaitsOn()
    {
        var quests = QuestManager.Instance;
        quests.QueryAndAssignQuests();
        Assert.All(Traders, trader => Assert.Null(trader.NPC!.Quest));

        TheGame.Get().TempoSecondsRun += 60;
        quests.QueryAndAssignQuests();

        Assert.NotNull(Trader(TraderType.BOOK_SELLER).NPC!.Quest);
        Assert.Null(Trader(TraderType.GOODS_BUYER).NPC!.Quest);
        Assert.Equal([60f, 60f], Traders.Select(trader => trader.NPC!.chainProgressTempo));

        // No time has passed since the last call: the buyer kept its 60 seconds and only had to
        // wait its turn.
        quests.QueryAndAssignQuests();

        Assert.NotNull(Trader(TraderType.GOODS_BUYER).NPC!.Quest);
    }

    [Fact]
    public void NoTickComesInAPauseHoweverLong()
    {
        var seller = Trader(TraderType.BOOK_SELLER).NPC!;
        seller.chainProgressTempo = 60;
        TheGame.Get().SetGameSpeedMultiplier(0);

        _game.RunFor(40);
        Assert.Null(seller.Quest);

        TheGame.Get().SetGameSpeedMultiplier(1);
        _game.RunFor(QuestManager.Instance.QuestQueryInterval + 0.5);
        Assert.NotNull(seller.Quest);
    }

    private static QuestChainData Chain(string giver) => new()
    {
        npc = giver,
        entries = [new QuestEntry { id = giver + "_first", afterMinutes = 1 }],
    };
}
