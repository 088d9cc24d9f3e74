/*
 * Checks when visitors come. The gift giver has no chain and depends on the season date, so his
 * test moves the play clock and lets the manager query; the prince's test calls TryPostChainVisit
 * directly with chosen spans of time.
 */
namespace Brindlemoor.Tests;

public class VisitorTests
{
    private static VisitorManager Visitors => VisitorManager.Instance;

    private static Visitor Visitor(VisitorType type) => Visitors.Visitors[type];

    [Fact]
    public void TheGiftGiverComesOnceADayLateInWinterWithAGift()
    {
        using var game = TestGame.WithStockpile();
        var giver = Visitor(VisitorType.GIFT_GIVER);
        Assert.Null(giver.NPC!.Chain);
        var seasons = SeasonManager.Instance;
        TheGame.Get().TimeSpentPlayingRun = seasons.SeasonsStartedAtTimePlayed + 2 * SeasonManager.RealSecondsPerSeason
            + 13 * SeasonManager.RealSecondsPerSeasonDay;
        game.RunFor(1.1);
        Assert.Equal((SeasonType.Winter, 14), (seasons.SeasonType, seasons.Time.Day));
        Visitors.QueryVisitors();
        Assert.Null(giver.NPC.Quest);

        // Winter day 15 is the first holiday; the day before brought nobody.
        TheGame.Get().TimeSpentPlayingRun += SeasonManager.RealSecondsPerSeasonDay;
        game.RunFor(1.1);
        AwaitArrival(giver);

        var quest = giver.NPC.Quest!;
        Assert.Equal(("quest/dialog/nick_gift", null), (quest.GetDialogKey(), quest.Cost));
        Assert.True(giver.Unlocked);
        TraderManager.Instance.CompleteNPCQuest(giver.NPC, null, 0);
        Visitors.QueryVisitors();
        Assert.Null(giver.NPC.Quest);

        Visitors.OnPlayDayRollover();
        AwaitArrival(giver);
        Assert.NotNull(giver.NPC.Quest);
    }

    private static void AwaitArrival(Visitor visitor)
    {
        // A single query may serve another visitor first, so up to one query per visitor is made;
        // the caller must check that the quest did come.
        for (var tries = 0; visitor.NPC!.Quest is null && tries < Visitors.Visitors.Count; tries++)
        {
            Visitors.QueryVisitors();
        }
    }

    [Fact]
    public void AfterHisChainThePrinceComesEveryTwentyMinutesAtMostTwiceADay()
    {
        using var game = TestGame.WithStockpile();
        var prince = Visitor(VisitorType.PRINCE);
        prince.NPC!.chainLastCompletedId = prince.NPC.Chain!.entries![^1].id;
        var arrivals = new List<bool>();
        // 19.9 minutes fall short and 0.1 more make 20; the second visit uses up the day, so the
        // last 20 bring none and are not saved up.
        foreach (var minutes in new[] { 19.9f, 0.1f, 20, 20 })
        {
            var quest = Visitors.TryPostChainVisit(prince, questLive: false, minutes * 60, arrivedThisTick: false);
            arrivals.Add(quest is { Cost: LaborQuestCostData });
            // The visits are counted here, since the direct call leaves that to its caller.
            prince.NPC.visitsToday += quest is null ? 0 : 1;
        }

        Assert.Equal([false, true, true, false], arrivals);
        Assert.Equal(0, prince.NPC.chainProgressTempo);
    }
}
