/*
 * Checks what the player's progress sends to analytics and what is kept of it: counters, visitor
 * quests, the player's identity and the test group. Setting a counter on PlayerStatistics sends
 * the milestones passed since its old value and may complete a tutorial step, which sends an event
 * of its own. The recorded events are shared through TestEngine, so the constructor clears those
 * of the game's start, and tests clear them again after preparing a starting value.
 */
using static Brindlemoor.Engine.Tests.TestEngine;

namespace Brindlemoor.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the game with one that is configured differently;
    /// Dispose then ends the replacement.
    /// </summary>
    private TestGame _game = new();

    /// <summary>
    /// Field initialisers run before this body, so the game has already started and its own events
    /// are dropped here.
    /// </summary>
    public PlayerRecordTests() => Analytics.Events.Clear();

    public void Dispose() => _game.Dispose();

    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// A copy of the event names in the order they were sent, so a comparison checks order as well
    /// as content.
    /// </summary>
    private static List<string> Sent => [.. Analytics.Events.Select(sent => sent.Name)];

    [Fact]
    public void BooksBoughtReportTheirMilestonesAndOpenTheBookStep()
    {
        // Gives the counter an old value of 3; the events of getting there are not part of the
        // test.
        Tutorials.PlayerStatistics.BooksPurchased = 3;
        Analytics.Events.Clear();

        // Going from 3 to 7 passes the milestone 5 once. Setting 7 again passes nothing and must
        // send nothing.
        Tutorials.PlayerStatistics.BooksPurchased = 7;
        Tutorials.PlayerStatistics.BooksPurchased = 7;

        Assert.Equal(["buy_books_5", "complete_tutorial"], Sent);
        Assert.True(Tutorials.IsComplete(Tutorial.BuyMultipleBooks));
        Assert.Equal(7, Tutorials.PlayerStatistics.BooksPurchased);
    }

    [Fact]
    public void MoneyEarnedCompletesTheSellingStepAtAThousand()
    {
        Tutorials.PlayerStatistics.MoneyEarnedFromTrade = 900;
        Assert.False(Tutorials.IsComplete(Tutorial.SellGoods));
        Analytics.Events.Clear();

        // From 900 to 1500 the milestone 1000 is passed, and the same amount completes the step.
        // The milestone is sent before the completion.
        Tutorials.PlayerStatistics.MoneyEarnedFromTrade = 1500;
        Assert.Equal(["earn_money_1000", "complete_tutorial"], Sent);
        Assert.True(Tutorials.IsComplete(Tutorial.SellGoods));

        // From 6000 to 15000 just 10000 is passed; this counter completes no step.
        Tutorials.PlayerStatistics.MoneySpentOnGoods = 6000;
        Analytics.Events.Clear();
        Tutorials.PlayerStatistics.MoneySpentOnGoods = 15000;
        Assert.Equal(["buy_goods_worth_10000"], Sent);
    }

    [Theory]
    // One jump from below the last threshold stops there.
    [InlineData("flying", "open_flying_gifts_1")]
    [InlineData("buyer", "goods_buyer_quests_1 goods_buyer_quests_2 goods_buyer_quests_3")]
    [InlineData("seller", "goods_seller_quests_generated_1")]
    public void EachCounterHasItsOwnEvent(string counter, string events)
    {
        // The ref local aliases the manager's own statistics, so the assignments below reach the
        // stored counters and not a copy.
        ref var statistics = ref Tutorials.PlayerStatistics;
        switch (counter)
        {
            case "flying":
                statistics.FlyingGiftsOpened = 3;
                break;
            case "buyer":
                statistics.GoodsBuyerQuestsCompleted = 3;
                break;
            default:
                statistics.GoodsSellerQuestsGenerated = 3;
                break;
        }

        // Each counter goes from 0 to 3 in one assignment, yet the buyer's sends three events and
        // the other two send one.
        Assert.Equal(events.Split(' '), Sent);
    }

    [Fact]
    public void VisitorQuestsAreCountedByVisitor()
    {
        // A visitor that was never counted reads as 0 and does not fail.
        Assert.Equal(0, Tutorials.PlayerStatistics.GetVisitorQuestsCompleted(VisitorType.BLACKSMITH));

        Tutorials.PlayerStatistics.IncrementVisitorQuestCompleted(VisitorType.BLACKSMITH);
        Tutorials.PlayerStatistics.IncrementVisitorQuestCompleted(VisitorType.BLACKSMITH);
        Tutorials.PlayerStatistics.IncrementVisitorQuestCompleted(VisitorType.CHEF);

        // The name holds the visitor and that visitor's new count, so the chef starts at 1 after
        // two quests for the blacksmith.
        Assert.Equal(["complete_visitor_quest_blacksmith_1", "complete_visitor_quest_blacksmith_2", "complete_visitor_quest_chef_1"], Sent);
        Assert.Equal(2, Tutorials.PlayerStatistics.GetVisitorQuestsCompleted(VisitorType.BLACKSMITH));
        Assert.Equal(0, Tutorials.PlayerStatistics.GetVisitorQuestsCompleted(VisitorType.PRINCE));
    }

    [Fact]
    public void TheCountersOutliveARestart()
    {
        Tutorials.PlayerStatistics.BooksPurchased = 2;
        Tutorials.PlayerStatistics.IncrementVisitorQuestCompleted(VisitorType.DOG);

        // Tutorials is a property that fetches the manager anew, so the values read below are
        // those of the restarted game.
        _game.Restart();

        Assert.Equal(2, Tutorials.PlayerStatistics.BooksPurchased);
        Assert.Equal(1, Tutorials.PlayerStatistics.GetVisitorQuestsCompleted(VisitorType.DOG));
    }

    [Fact]
    public void AnEventInTheVillageCarriesThePlayerAndTheRun()
    {
        // The fraction shows that the time is cut to whole seconds and not rounded: 59.9 is sent
        // as 59.
        TheGame.Get().TimeSpentPlayingRun = 59.9f;

        AnalyticsManager.LogEvent(EventKeys.PlaceWalls, new EventParameter(ParameterKeys.Size, 4));

        var (_, parameters) = Analytics.Events[^1];
        // The event's own parameters come first and the common ones follow in this order, which
        // the indexes below rely on.
        Assert.Equal(
            ["size", "player_id", "time_spent_playing_run", "time_since_started_run", "run_count", "world_gen_type"],
            parameters.Select(parameter => parameter.Name));
        Assert.Equal(SaveManager.GetPlayerID(), parameters[1].Value);
        Assert.Equal(59L, parameters[2].Value);
        Assert.Equal((long)SaveManager.GetRunCount(), parameters[4].Value);
        Assert.Equal(GenerationManager.Instance.GenType.ToString(), parameters[5].Value);
        Assert.Equal(SaveManager.GetPlayerID(), Host.Current.CrashReports.UserId);
        Assert.Equal(SaveManager.GetPlayerID(), Analytics.UserProperties[UserPropKeys.PlayerID]);
    }

    [Fact]
    public void WithoutItsServiceAnalyticsGoesOnWithoutThePlayer()
    {
        // The game from the field initialiser started with a working service, so it is ended
        // first; Configure then sets the status on the new game's host.
        _game.Dispose();
        _game = new TestGame(new GameOptions
        {
            Configure = host => ((RecordedAnalytics)host.Analytics).Status = AnalyticsStatus.StorageUnavailable,
        });

        AnalyticsManager.LogEvent(EventKeys.PlaceWalls);

        Assert.Equal(["The analytics service's dependencies are not all available: StorageUnavailable"], _game.TakeErrors());
        // The event itself is still recorded; only the player's identity is left out, here and in
        // the crash reports.
        Assert.DoesNotContain(Analytics.Events[^1].Parameters, parameter => parameter.Name == ParameterKeys.PlayerID);
        Assert.False(Analytics.UserProperties.ContainsKey(UserPropKeys.PlayerID));
        Assert.Equal("", Host.Current.CrashReports.UserId);
        Assert.False(Host.Current.CrashReports.ReportsUncaughtAsFatal);
    }

    /// <summary>
    /// The player's own group is not set here, so the rows have to hold whichever group was drawn.
    /// For two of the tests only the losing group B is checked.
    /// </summary>
    [Theory]
    [InlineData(ABTestType.SlowBuilding, ABTestGroup.A, true)]
    [InlineData(ABTestType.SlowBuilding, ABTestGroup.B, false)]
    [InlineData(ABTestType.MoreBuyerQuests, ABTestGroup.B, false)]
    [InlineData(ABTestType.MuchEasierVictory, ABTestGroup.B, false)]
    [InlineData(ABTestType.FasterWin, ABTestGroup.B, true)]
    [InlineData(ABTestType.FasterWin, ABTestGroup.A, false)]
    [InlineData((ABTestType)2, ABTestGroup.A, true)]
    [InlineData((ABTestType)2, ABTestGroup.B, false)]
    public void AFinishedTestAnswersWithItsWinner(ABTestType test, ABTestGroup group, bool active)
    {
        Assert.Equal(active, ABTestManager.Instance.IsTestGroupActive(test, group));
    }

    [Fact]
    public void ANewPlayersGroupIsKeptAndReported()
    {
        // The draw may give either group, so the opposite one is worked out from it.
        var drawn = SaveManager.LoadUserValue<ABTestGroup>(SaveKeys.TEST.GROUP);
        var other = drawn == ABTestGroup.A ? ABTestGroup.B : ABTestGroup.A;

        Assert.NotEqual(ABTestGroup.None, drawn);
        Assert.Equal(ABTestType.Invalid, SaveManager.LoadUserValue<ABTestType>(SaveKeys.TEST.TYPE));
        Assert.True(ABTestManager.Instance.IsTestGroupActive(ABTestType.Invalid, drawn));
        Assert.False(ABTestManager.Instance.IsTestGroupActive(ABTestType.Invalid, other));
        Assert.Equal(drawn.ToString(), Analytics.UserProperties[UserPropKeys.ABTestGroup]);
        Assert.Equal("Invalid", Analytics.UserProperties[UserPropKeys.ABTest]);

        // Updating an old save puts the player in group A whatever was drawn, and reports the
        // group again.
        ABTestManager.UpdateOldSave();
        Assert.Equal(ABTestGroup.A, SaveManager.LoadUserValue<ABTestGroup>(SaveKeys.TEST.GROUP));
        Assert.Equal("A", Analytics.UserProperties[UserPropKeys.ABTestGroup]);
    }
}
