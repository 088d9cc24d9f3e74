using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The list of traders and visitors, and where its rows lead.</summary>
public sealed class TradeSummaryTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static List<TraderSummaryRow> TraderRows => [.. OnScreen.Elements.OfType<TraderSummaryRow>()];

    /// <summary>A trader that can be met glows and is met by a click; one that cannot yet only nudges.</summary>
    [Fact]
    public void ALockedTraderIsMetByAClickOnlyWhenItCanBe()
    {
        Village(_game);
        var tutorials = TutorialManager.Instance;
        var gate = TraderManager.Instance.TradersList[1].Data.UnlockedByTutorial;
        tutorials.TutorialData[gate] = tutorials.TutorialData[gate] with { State = TutorialState.Active };
        _game.Player.Click("TradeButton");
        var (first, second) = (TraderRows[0], TraderRows[1]);
        Assert.True(first.Descendants().Single(part => part.HasClass("trade-summary-row__glow")).IsVisible);
        Assert.False(second.Descendants().Single(part => part.HasClass("trade-summary-row__glow")).IsVisible);

        _game.Click(second);
        Assert.True(second.HasClass("trade-summary-row--pulse"));
        Assert.Empty(TraderManager.Instance.NewTraderNotifications);

        _game.Click(first);
        Assert.False(first.HasClass("trade-summary-row--pulse"));
        Assert.Single(TraderManager.Instance.NewTraderNotifications);
        _game.Player.Click("Click to continue");

        // The same row, now of a trader who has been met, opens that trader's goods.
        Assert.Same(first, TraderRows[0]);
        ClickRow(_game, 0);
        var trade = Assert.IsType<PanelIntent.Trade>(UIRoot.Context!.UIState.Panel.Value);
        Assert.Equal(TraderManager.Instance.TradersList[0], trade.Trader);
    }

    /// <summary>A visitor stands as a silhouette until greeted; after that, its quest and how near it is to joining.</summary>
    [Fact]
    public void AVisitorIsGreetedFromItsRowAndThenShowsItsQuest()
    {
        Visitor(_game);
        var row = OnScreen.Elements.OfType<VisitorSummaryRow>().Single();
        Assert.True(row.HasClass("trade-summary-row--locked"));
        Assert.False(row.Descendants().OfType<QuestSection>().Single().IsVisible);

        ClickFirst<VisitorSummaryRow>(_game);
        Assert.Single(VisitorManager.Instance.NewTraderNotifications);
        _game.Player.Click("Click to continue");

        Assert.Same(row, OnScreen.Elements.OfType<VisitorSummaryRow>().Single());
        Assert.False(row.HasClass("trade-summary-row--locked"));
        Assert.True(row.Descendants().OfType<QuestSection>().Single().IsVisible);
        var visitor = VisitorManager.Instance.VisitorsList.Single(each => each.Unlocked);
        var (done, needed) = VisitorManager.Instance.GetJoinProgress(visitor)!.Value;
        Assert.Contains(row.Descendants().OfType<Label>(), label => label.IsVisible && label.Text == $"{done}/{needed}");
    }

    /// <summary>
    /// With a visitor in the list, its line is wrapped within its card, and the line that says whether more visitors
    /// will come stands whole in the panel when it opens, on every shape of screen, not cut off by the panel's edge until
    /// the list is scrolled.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(2560, 1080)]
    public void TheVisitorForecastStandsWholeWhenThePanelOpens(int width, int height)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        VisitorQuest(game);
        game.Player.Click(".info-panel__close");
        game.Player.Click("TradeButton");
        game.RunFor(4);

        var panel = OnScreen.Elements.OfType<UITTradeSummaryInfo>().Single();
        var forecast = OnScreen.Find(".trade-summary__forecast")!;
        var row = OnScreen.Elements.OfType<VisitorSummaryRow>().Single();
        // The visitor's line is wrapped within its card from the first frame; only the list's end may cut the card.
        Assert.All(row.Descendants().OfType<Label>().Where(label => label.IsVisible), label => Assert.True(
            label.WorldBounds.X >= row.WorldBounds.X && label.WorldBounds.MaxX <= row.WorldBounds.MaxX, label.Text));
        var shown = forecast.WorldBounds;
        for (var holder = forecast.Parent; holder is not null && holder != panel; holder = holder.Parent)
        {
            if (holder is ScrollView view)
            {
                Assert.True(Holds(view.WorldBounds, shown), $"{shown} is cut by the list at {view.WorldBounds}");
            }
        }
        Assert.True(Holds(panel.WorldBounds, shown), $"{shown} is cut by the panel at {panel.WorldBounds}");

        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.MaxX <= outer.MaxX && inner.MaxY <= outer.MaxY;
    }

    /// <summary>A visitor whose wish the village can meet is paid by a click on its row, and a heart flies to its tracker.</summary>
    [Fact]
    public void AClickOnAVisitorWhoseQuestCanBeMetCompletesItAndCountsTowardsJoining()
    {
        VisitorQuest(_game);
        var visitor = VisitorManager.Instance.VisitorsList.Single(each => each.Unlocked);
        var cost = Assert.IsType<ItemQuestCostData>(visitor.NPC!.quest!.Cost);
        _game.Stock[cost.Item!.id] = cost.Amount + 5;
        _game.Step(2);
        Assert.True(visitor.NPC.quest.CanBeCompleted());
        int Completed() => TutorialManager.Instance.PlayerStatistics.GetVisitorQuestsCompleted(visitor.Type);
        var completed = Completed();
        var heart = UIConfig.GetHeartIcon();
        var row = OnScreen.Elements.OfType<VisitorSummaryRow>().Single();
        var tracker = row.Descendants().Single(part => part.HasClass("trade-summary-row__join-tracker"));

        _game.Click(row);
        Assert.Equal(completed + 1, Completed());
        var (hearts, pulsed) = (0, false);
        for (var frame = 0; frame < 60; frame++)
        {
            hearts = Math.Max(hearts, OnScreen.Find("#flying-icon-layer")!.Children.Count(flyer => flyer.Style.Image == heart));
            pulsed |= tracker.HasClass("trade-summary-row__join-tracker--pulse");
            _game.Step();
        }

        Assert.Equal(1, hearts);
        Assert.True(pulsed);
        var (done, needed) = VisitorManager.Instance.GetJoinProgress(visitor)!.Value;
        Assert.Contains(row.Descendants().OfType<Label>(), label => label.IsVisible && label.Text == $"{done}/{needed}");
    }

    /// <summary>
    /// The reward of a visitor's wish leaves its card whole on the screen, on every shape of screen, and not over the
    /// heart on the card that the visitor's thanks flies to.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(2560, 1080)]
    public void AVisitorsRewardSetsOffWholeOnTheScreenAndClearOfTheHeart(int width, int height)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        VisitorQuest(game);
        var visitor = VisitorManager.Instance.VisitorsList.Single(each => each.Unlocked);
        var cost = Assert.IsType<ItemQuestCostData>(visitor.NPC!.quest!.Cost);
        // As the wild man paid the tester: a heap of clay.
        var reward = new ItemQuestRewardData("clay", 180);
        visitor.NPC.quest.Reward = reward;
        game.Stock[cost.Item!.id] = cost.Amount + 5;
        game.Step(2);
        var row = OnScreen.Elements.OfType<VisitorSummaryRow>().Single();
        var heart = row.Descendants().Single(part => part.HasClass("trade-summary-row__join-tracker")).WorldBounds;
        var layer = OnScreen.Find("#flying-icon-layer")!;
        var screen = layer.Document!.Root.WorldBounds;

        game.Click(row);
        var seen = new HashSet<Element>();
        for (var frame = 0; frame < 70; frame++)
        {
            foreach (var flyer in layer.Children.Where(each => each.Style.Image == reward.Item!.icon && seen.Add(each)))
            {
                var start = flyer.WorldBounds;
                Assert.True(
                    start.X >= screen.X && start.MaxX <= screen.MaxX && start.Y >= screen.Y && start.MaxY <= screen.MaxY,
                    $"{start} sets off beyond the screen {screen}");
                Assert.False(start.Overlaps(heart), $"{start} sets off over the heart at {heart}");
            }
            game.Step();
        }
        Assert.NotEmpty(seen);
    }

    /// <summary>
    /// A visitor who comes back while a press on another's row is on its way is put below it, and stays there once the
    /// pointer has left the list, so the click pays the visitor that the player aimed at.
    /// </summary>
    [Fact]
    public void AVisitorWhoComesBackUnderAPressWaitsAndTheClickPaysTheOneAimedAt()
    {
        VisitorQuest(_game);
        var (aimed, returning) = OneWhoCanBePaidAndOneAwayBeforeHer();
        _game.Step(2);
        var (aimedBefore, returningBefore) = (Completed(aimed), Completed(returning));
        var row = OnScreen.Elements.OfType<VisitorSummaryRow>().Single();
        var at = OnScreen.Reach(row)!.Value;

        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        _game.Step();
        returning.Unlocked = true;
        VisitorManager.Instance.AnnounceVisitors();
        _game.Step(3);
        InputQueue.MouseUp(at);
        _game.Step(2);

        Assert.Equal(aimedBefore + 1, Completed(aimed));
        Assert.Equal(returningBefore, Completed(returning));
        Assert.Empty(VisitorManager.Instance.NewTraderNotifications);
        var rows = OnScreen.Elements.OfType<VisitorSummaryRow>().ToList();
        Assert.Equal([aimed.Type, returning.Type], rows.Select(each => each.Type));
        var aimedRow = rows[0];
        // While the pointer stays, the aimed card already shows the visitor as it is now, not the wish just paid.
        var (done, needed) = VisitorManager.Instance.GetJoinProgress(aimed)!.Value;
        Assert.Contains(aimedRow.Descendants().OfType<Label>(), label => label.IsVisible && label.Text == $"{done}/{needed}");

        InputQueue.MouseMove(new Vector2(Screen.Width * 0.2f, Screen.Height * 0.5f));
        _game.RunFor(0.5);
        Assert.Equal([aimed.Type, returning.Type], OnScreen.Elements.OfType<VisitorSummaryRow>().Select(each => each.Type));
    }

    /// <summary>
    /// Just greeted, a visitor whose wish the village can meet is clicked as soon as her popup is gone, while another
    /// who stands before her in the village's list comes back as the click lands or a frame before it: the click pays
    /// the visitor it was aimed at, and the one who came back is put below her.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AVisitorWhoComesBackAsTheClickLandsTakesTheRowBelowAndTheClickPaysTheOneAimedAt(int framesBetween)
    {
        NewVisitor(_game);
        var (aimed, returning) = OneWhoCanBePaidAndOneAwayBeforeHer();
        var (aimedBefore, returningBefore) = (Completed(aimed), Completed(returning));
        _game.Player.Click("Click to continue");
        var at = OnScreen.Reach(OnScreen.Elements.OfType<VisitorSummaryRow>().Single())!.Value;

        returning.Unlocked = true;
        VisitorManager.Instance.AnnounceVisitors();
        _game.Step(framesBetween);
        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        InputQueue.MouseUp(at);
        _game.Step(3);

        Assert.Equal(aimedBefore + 1, Completed(aimed));
        Assert.Equal(returningBefore, Completed(returning));
        Assert.Equal([aimed.Type, returning.Type], OnScreen.Elements.OfType<VisitorSummaryRow>().Select(each => each.Type));
    }

    private static int Completed(Visitor visitor) =>
        TutorialManager.Instance.PlayerStatistics.GetVisitorQuestsCompleted(visitor.Type);

    /// <summary>
    /// The visitor in the list, given what she asks for, and another visitor, away for now, who stands before her in the
    /// village's list.
    /// </summary>
    private (Visitor Aimed, Visitor Returning) OneWhoCanBePaidAndOneAwayBeforeHer()
    {
        var visitors = VisitorManager.Instance.VisitorsList;
        var aimed = visitors.Single(each => each.Unlocked);
        var cost = Assert.IsType<ItemQuestCostData>(aimed.NPC!.quest!.Cost);
        _game.Stock[cost.Item!.id] = cost.Amount + 5;
        var returning = visitors.First(each => each != aimed);
        visitors.Remove(returning);
        visitors.Insert(visitors.IndexOf(aimed), returning);
        return (aimed, returning);
    }
}
