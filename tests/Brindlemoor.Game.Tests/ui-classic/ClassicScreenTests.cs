/*
 * Plays the classic screens through the player's clicks and checks the game state behind them as
 * well as what they show. xUnit makes a new instance of the class for each test, so each gets its
 * own TestGame, disposed when the test ends. A test first brings the game to a prepared scene
 * through InterfaceShots, then clicks, and steps the game where a screen needs a frame or more to
 * catch up. Much of what is checked is read from static managers, so it holds only after that
 * scene is set up.
 */
using System.Text.RegularExpressions;
using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using static Brindlemoor.Engine.Tests.TestEngine;

namespace Brindlemoor.Tests;

public sealed class ClassicScreenTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARankedJobClimbsARankAtEachClickThenStopsAndTheChangeIsToldOnceTheJobsClose()
    {
        InterfaceShots.Village(_game);
        var villager = _game.Villagers[0];
        _game.Player.Click("Jobs", Translator.Get("panels/priorities"));
        var row = Scene.FindAll<AssignmentItem>().Single(each => each.NameText.Text == villager.Fx.ShortName);
        var building = row.GetAllInChildren<TaskToggleItem>()[0];
        Assert.DoesNotContain(Analytics.Events, logged => logged.Name == "change_tasks");
        // Switches the job off first, whatever rank the villager began with, so that the five
        // clicks below start from a known state. This ends only if the row's first toggle is the
        // one for Building.
        while (villager.CanDoTask(TaskType.Building))
        {
            _game.Player.Click(building.Button.Box);
        }

        List<(bool, int)> seen = [];
        for (var click = 0; click < 5; click++)
        {
            _game.Player.Click(building.Button.Box);
            seen.Add((villager.CanDoTask(TaskType.Building), TaskToggleItem.RankOf(villager, TaskType.Building)));
        }
        // The first click turns the job on at rank 4, the next three climb to 1, and the fifth
        // turns it off while the stored rank stays 1.
        Assert.Equal([(true, 4), (true, 3), (true, 2), (true, 1), (false, 1)], seen);
        Assert.False(building.StateIcon.Enabled);

        _game.Player.Click("Close");
        Assert.Empty(Scene.FindAll<TaskInfo>());
        // All the clicks above add up to one logged event, sent no earlier than the first of them.
        Assert.Single(Analytics.Events, logged => logged.Name == "change_tasks");
    }

    /// <summary>
    /// The book being read shows beside the jobs button as a part of it: a click on the book opens the jobs, where the
    /// book's block says how much faster the villagers learn.
    /// </summary>
    [Fact]
    public void AClickOnTheBookBesideTheJobsButtonOpensTheJobs()
    {
        InterfaceShots.Village(_game);
        BookManager.Instance.AddBook(SkillType.Cooking, 2);
        _game.Step(2);
        var book = Scene.FindAll<TaskButton>().Single().BookIcons[0];
        Assert.True(book.Owner.Active);
        Assert.True(Canvases.IsExposed(book.Box));

        // Clicks a point on the screen, so the click goes to whatever takes the pointer there.
        _game.Player.ClickAt(book.Box.WorldCentre);

        Assert.Single(Scene.FindAll<TaskInfo>());
        Assert.Contains(Scene.FindAll<BookInventoryItem>(), block => block.Owner.Active);
    }

    [Fact]
    public void TheNextVillagerIsOfferedOnlyOnceTheMoodHasReachedItsTarget()
    {
        InterfaceShots.Village(_game);
        var moods = MoodManager.Instance;
        var villagers = _game.Villagers.Count;
        _game.Player.Click("Village mood");
        var slots = Scene.FindAll<WishItem>().Where(row => !row.Content.Active).ToList();
        // There is one open slot fewer than there are population targets, and only the next slot
        // to be earned says what it waits for.
        Assert.Equal(moods.PopulationTargets.Count - 1, slots.Count);
        Assert.Single(slots, slot => slot.LockedFrame.LockText.Text.Length > 0);

        _game.Player.Click(slots[0].UnlockColonistButton.Box);
        Assert.Empty(Scene.FindAll<RacePicker>());
        Assert.False(slots[0].Glow.Active);

        // Exactly the first target is enough. The step lets the row see the new mood before its
        // glow is read.
        moods.HighestAverageMood = moods.PopulationTargets[0];
        _game.Step();
        Assert.True(slots[0].Glow.Active);
        _game.Player.Click(slots[0].UnlockColonistButton.Box);
        Assert.Single(Scene.FindAll<RacePicker>());
        // Opening the picker adds nobody yet.
        Assert.Equal(villagers, _game.Villagers.Count);
    }

    [Fact]
    public void ANewVillageInAnEmptySlotTakesTheLandAndSizePickedAndStartsThere()
    {
        InterfaceShots.Village(_game);
        _game.Player.Click("SettingsButton", Translator.Get("settings/villages"), Translator.Get("new_village"));
        var slot = SaveSlots.PendingNewVillageSlot;
        // Zero means that no new village is pending, as the check after the start shows.
        Assert.NotEqual(0, slot);
        Assert.False(Player.Sees(Translator.Get("large")));

        // The order matters: the size is not in sight until a land has been picked.
        _game.Player.Click(Translator.Get("forest"), Translator.Get("large"));
        _game.AwaitVillage();

        Assert.Equal((slot, 0), (SaveSlots.ActiveSlot, SaveSlots.PendingNewVillageSlot));
        Assert.Equal((GenType.Forest, WorldSize.LARGE), (MetaDataManager.SelectedGenType, MetaDataManager.SelectedWorldSize));
    }

    [Fact]
    public void ASeasonPopupPausesAndLetsThePlayerGoOnOnlyAfterAMomentAtTheSpeedBefore()
    {
        InterfaceShots.Village(_game);
        // A speed set beforehand shows that closing the popup brings that speed back.
        SpeedControls.Instance.SetSpeedFast();
        UIManager.Instance.CreateSeasonEventPopup();
        _game.Step();
        var popup = Scene.FindAll<EventPopup>().Single();
        var button = popup.ContinueButton.Box;
        Assert.True(TheGame.Get().IsPaused());

        // This click comes too early, so the popup must survive it. The same click closes it once
        // timeBeforeContinue has run.
        _game.Player.Click(button);
        Assert.True(popup.Exists());
        Assert.False(popup.TapToContinueText.Owner.Active);

        _game.RunFor(EventPopup.timeBeforeContinue);
        _game.Player.Click(button);

        Assert.False(popup.Exists());
        Assert.Equal(SpeedControls.FastSpeed, SpeedControls.Instance.GameSpeed);
    }

    [Fact]
    public void TheJobsOfAnAwayVillagerAreCoveredByTheTimeLeftAndCannotBeChanged()
    {
        InterfaceShots.JobsAway(_game);
        var away = _game.Villagers.Single(villager => !villager.IsPresent);
        var row = Scene.FindAll<AssignmentItem>().Single(each => each.NameText.Text == away.Fx.ShortName);
        var cell = row.GetAllInChildren<TaskToggleItem>()[0];
        var before = away.CanDoTask(TaskType.Building);

        Assert.Null(Canvases.Reach(cell.Button.Box));
        _game.Player.ClickAt(cell.Button.Box.WorldCentre);

        Assert.Equal(before, away.CanDoTask(TaskType.Building));
        // Matches a time left such as "03:20" followed by a space and the start of a sprite tag.
        Assert.Contains(Canvases.Visible<Label>(), label => Regex.IsMatch(label.Text, @"^\d\d:\d\d <sprite"));
    }

    [Fact]
    public void TheStockBarTakesInWhatCameWhileItWasHiddenWhenItShowsAgain()
    {
        InterfaceShots.Village(_game);
        var stone = ItemData.Get("stone")!.icon;
        // Reads the rows afresh at each call, since the bar's content changes between the checks.
        List<Sprite?> Rows() =>
            [.. Scene.FindAll<InventoryBar>().Single().GetAllInChildren<InventoryItem>().Select(row => row.Item.Icon.Sprite)];
        _game.Player.Click("Stock");
        Assert.DoesNotContain(stone, Rows());
        // Hides the bar again, so that the stone arrives while nobody sees it. Even a step leaves
        // the hidden rows as they were.
        _game.Player.Click("Stock");

        _game.Stock["stone"] = 7;
        _game.Step();
        Assert.DoesNotContain(stone, Rows());

        _game.Player.Click("Stock");
        Assert.Contains(stone, Rows());
    }

    [Fact]
    public void AVisitorGoalIsReachedByOpeningTheTradesAndATraderGoalOnlyHidesThePip()
    {
        InterfaceShots.Village(_game);
        var trade = Scene.FindAll<TradeButton>().Single().Require<SmallButton>();
        TrackManager.Target = new(TraderType.GOODS_BUYER);
        Assert.True(trade.IsPipVisible);

        _game.Player.Click("TradeButton");
        Assert.False(trade.IsPipVisible);
        Assert.Equal(TraderType.GOODS_BUYER, TrackManager.Target.UseTrader);
        _game.Player.Click("TradeButton");
        Assert.True(trade.IsPipVisible);

        // The summary was closed by the click before, so the next click opens it, which is what
        // ends a visitor goal.
        TrackManager.Target = new(VisitorType.BLACKSMITH);
        _game.Player.Click("TradeButton");
        Assert.False(TrackManager.Target.Valid);
    }
}
