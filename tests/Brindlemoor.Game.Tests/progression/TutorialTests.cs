/*
 * Checks the tutorial's steps as a state machine: each row goes from Inactive to Active to
 * Completed and never back, and may start a successor after a delay. Tests drive TutorialManager
 * directly with Activate, Complete, OnSelection and OnNewPlayTime, or through play in a TestGame,
 * and then read the rows, the analytics events and the saved list of one-time steps. Time passes
 * only when a test runs the game, so delays are checked by running to just before and just after
 * them. Further tests restart the game or edit its world file to see what survives.
 */
using System.Text.Json.Nodes;
using static Brindlemoor.Engine.Tests.TestEngine;

namespace Brindlemoor.Tests;

public sealed class TutorialTests : IDisposable
{
    // id, state, successor, one-time, description key: a new village's rows in their order.
    private const string NewVillageTable = """
        PlaceStockpile Active Invalid False 
        BuildStockpile Active MarkWood False 
        ColonistButton Active Invalid False 
        SelectFurniture Completed Invalid True 
        SelectDecoration Inactive Invalid True 
        SelectWorkbench Inactive Invalid True 
        SelectColonist Inactive Invalid True 
        StoreItem Active TrackWish False 
        BuildKitchen Active Invalid False tutorial/kitchen/description
        MarkWood Inactive Invalid False tutorial/wood/description
        BuildRoom Active Invalid False tutorial/room/description
        PlantWheat Active Invalid False tutorial/plant/description
        PlaceFurniture Active Invalid False tutorial/furniture/description
        TrackWish Inactive Invalid False tutorial/track/description
        GetWood Active Invalid False 
        UseTask Inactive Invalid True 
        Victory Active Invalid False 
        MentionKing Inactive Invalid True 
        FirstEverColonistUnlocked Inactive UseTask True 
        Review Active Invalid True 
        SeeFirstWorld Active Invalid True 
        PlantAdvancedCrops Active Invalid False 
        GatherAdvancedMaterials Active Invalid False 
        BuildBar Active Invalid False 
        BuildBrewery Active Invalid False 
        ThirdColonistUnlocked Active BuildTradePost False tutorial/villagers/description
        BuildTradePost Inactive UnlockFirstTrader False tutorial/trade_post/description
        BuyBook Inactive Invalid False tutorial/buy_book/description
        UnlockFirstTrader Inactive BuyBook False 
        BuildMill Active Invalid False tutoria/mill/description
        Tier2Cooking Active Invalid False lv_10_cooking
        BuyBeer Inactive Invalid False 
        SellGoods Active Invalid False tutorial/earn/description
        FirstActionButtonPress Active Invalid False 
        StartPlacingStockpile Active Invalid False 
        PanCamera Active Invalid False 
        ConfirmFirstColonist Active Invalid False 
        PressChopButton Active Invalid False 
        PressGatherFolder Active Invalid False 
        StartMark Active Invalid False 
        SelectFarm Inactive Invalid False 
        BuyMultipleBooks Active Invalid False tutorial/buy_multiple_books
        Decorate Active Invalid False tutorial/decorate/description
        """;

    /// <summary>
    /// Not readonly, because some tests dispose of this game and put one with a stockpile in its
    /// place; Dispose then ends whichever is current.
    /// </summary>
    private TestGame _game = new();

    // Made a frame after the new world, which the player has then seen.
    public TutorialTests() => Analytics.Events.Clear();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh at each use, since a new village or a relaunch may bring another manager.
    /// </summary>
    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// The names of the completed steps in the order they were sent. Single makes an event with a
    /// missing or doubled tutorial type fail the test. The constructor has cleared the events of
    /// the game's start, so SeeFirstWorld is not among them.
    /// </summary>
    private static List<string> Completions => Analytics.Events
        .Where(sent => sent.Name == EventKeys.CompleteTutorial)
        .Select(sent => (string)sent.Parameters.Single(parameter => parameter.Name == ParameterKeys.TutorialType).Value!)
        .ToList();

    [Fact]
    public void ANewVillageStartsFromTheBuiltInTable()
    {
        // The raw string takes its line endings from the source file, while Describe joins with
        // "\n", so they are made equal first.
        Assert.Equal(NewVillageTable.ReplaceLineEndings("\n"), Describe(TutorialManager.InitialTutorialData));
        // The running village differs from the table in one row: seeing the world has already
        // completed SeeFirstWorld.
        Assert.Equal(
            NewVillageTable.ReplaceLineEndings("\n").Replace("SeeFirstWorld Active", "SeeFirstWorld Completed"),
            Describe(Tutorials.TutorialData.Values));
        Assert.Equal(default, Tutorials.PlayerStatistics);
    }

    [Fact]
    public void AOneTimeStepStaysDoneInTheNextVillage()
    {
        // MentionKing is a one-time step and BuildKitchen is not, so after the new game the first
        // is still done and the second is active again.
        Tutorials.Activate(Tutorial.MentionKing);
        Tutorials.Complete(Tutorial.MentionKing);
        Tutorials.Complete(Tutorial.BuildKitchen);
        Assert.Equal(["MentionKing", "BuildKitchen"], Completions);

        TheGame.Get().StartNewGame();
        _game.AwaitVillage();

        Assert.True(Tutorials.IsComplete(Tutorial.MentionKing));
        Assert.True(Tutorials.IsActive(Tutorial.BuildKitchen));
        // The list belongs to the user and not to the village, and it keeps the order of
        // completion; SeeFirstWorld comes from the start of the game.
        Assert.Equal(
            [Tutorial.SeeFirstWorld, Tutorial.MentionKing],
            SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS));
    }

    /// <summary>
    /// Each delay is tested a tenth of a second to either side: for 3 seconds, the successor is off
    /// at 2.9 and on at 3.1. FirstEverColonistUnlocked and its like start Inactive and still hand
    /// over, so a step can be completed without having been active.
    /// </summary>
    [Theory]
    [InlineData(Tutorial.BuildStockpile, Tutorial.MarkWood, 1)]
    [InlineData(Tutorial.FirstEverColonistUnlocked, Tutorial.UseTask, 30)]
    [InlineData(Tutorial.ThirdColonistUnlocked, Tutorial.BuildTradePost, 3)]
    [InlineData(Tutorial.StoreItem, Tutorial.TrackWish, 3)]
    public void ASuccessorStartsAfterItsOwnDelay(Tutorial done, Tutorial next, double delay)
    {
        Tutorials.Complete(done);
        _game.RunFor(delay - 0.1);
        Assert.False(Tutorials.IsActive(next));

        _game.RunFor(0.2);
        Assert.True(Tutorials.IsActive(next));
    }

    [Fact]
    public void ASilentCompletionHasNoConsequences()
    {
        var changes = 0;
        Tutorials.OnTutorialsChanged += () => changes++;

        Tutorials.Complete(Tutorial.StoreItem, skipOnComplete: true);
        Tutorials.Complete(Tutorial.MentionKing, skipOnComplete: true);
        // Longer than the 3 seconds after which StoreItem would normally start TrackWish.
        _game.RunFor(4);

        Assert.True(Tutorials.IsComplete(Tutorial.StoreItem));
        Assert.False(Tutorials.IsActive(Tutorial.TrackWish));
        Assert.Empty(Completions);
        Assert.Equal(0, changes);
        // MentionKing is a one-time step, yet a silent completion does not enter it in the user's
        // list.
        Assert.Equal(
            [Tutorial.SeeFirstWorld], SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS));
    }

    [Fact]
    public void AStepOnlyMovesForward()
    {
        var changes = 0;
        Tutorials.OnTutorialsChanged += () => changes++;

        // Three refusals: PlaceFurniture is already active, SelectFurniture is already completed
        // and SelectTradePost has no row.
        Assert.False(Tutorials.Activate(Tutorial.PlaceFurniture));
        Assert.False(Tutorials.Activate(Tutorial.SelectFurniture));
        Assert.False(Tutorials.Activate(Tutorial.SelectTradePost));
        Tutorials.Complete(Tutorial.SelectFurniture);
        Tutorials.Complete(Tutorial.SelectTradePost);
        Assert.Equal(0, changes);
        Assert.Empty(Completions);

        Assert.True(Tutorials.Activate(Tutorial.MentionKing));
        Tutorials.Complete(Tutorial.MentionKing);
        Tutorials.Complete(Tutorial.MentionKing);
        // One change for the activation and one for the first completion; repeating the completion
        // adds neither a change nor an event.
        Assert.Equal(2, changes);
        Assert.Equal(["MentionKing"], Completions);
    }

    [Fact]
    public void AStepWithoutARowIsReportedAndNeitherActiveNorComplete()
    {
        Assert.False(Tutorials.IsActive(Tutorial.SelectTradePost));
        Assert.False(Tutorials.IsComplete(Tutorial.SelectTradePost));

        Assert.Contains("Tutorial SelectTradePost not found", _game.TakeErrors());
    }

    [Fact]
    public void GettingWoodAsksAtOnceForATrackedWishWhichTheStockCannotAskAgain()
    {
        Tutorials.Complete(Tutorial.GetWood);
        // The table names no successor for GetWood, so this start comes from the manager's own
        // handling and has no delay.
        Assert.True(Tutorials.IsActive(Tutorial.TrackWish));

        Tutorials.Complete(Tutorial.TrackWish);
        // StoreItem's successor is also TrackWish, due after 3 seconds. By then it is completed,
        // and the late start must not open it again.
        Tutorials.Complete(Tutorial.StoreItem);
        _game.RunFor(4);
        Assert.True(Tutorials.IsComplete(Tutorial.TrackWish));
    }

    [Fact]
    public void TappingAVillagerIsAskedForAfterFiveMinutesOfPlay()
    {
        // The limit itself is not enough: play time must exceed it.
        Tutorials.OnNewPlayTime(TutorialManager.TAP_COLONIST_TUTORIAL_DELAY);
        Assert.False(Tutorials.IsActive(Tutorial.SelectColonist));

        Tutorials.OnNewPlayTime(TutorialManager.TAP_COLONIST_TUTORIAL_DELAY + 0.1f);
        Assert.True(Tutorials.IsActive(Tutorial.SelectColonist));

        // A villager is picked from the bar as often as on the map: only the map completes the step.
        Tutorials.OnSelection(InfoPanelType.COLONIST);
        Assert.True(Tutorials.IsActive(Tutorial.SelectColonist));
        // The step was still Inactive, so selecting a decoration completes it without its ever
        // being asked for.
        Tutorials.OnSelection(InfoPanelType.DECORATION);
        Assert.True(Tutorials.IsComplete(Tutorial.SelectDecoration));
    }

    [Fact]
    public void TheFourthVillagerEndsTheBeerHintUnasked()
    {
        _game.Settle();
        // Rows are replaced in the dictionary by a changed copy. This gives the hint a known state
        // after settling, so its completion below can only come from the villagers.
        Tutorials.TutorialData[Tutorial.BuyBeer] = Tutorials.TutorialData[Tutorial.BuyBeer] with { State = TutorialState.Inactive };
        // Counts from the villagers already unlocked, so exactly as many are added as are needed
        // to make four.
        for (var i = ColonistManager.Instance.UnlockedColonists.Count; i < 4; i++)
        {
            _game.AddVillager();
        }

        // The manager notices the number of villagers while the game runs, so one step has to pass
        // before the check.
        _game.Step();

        Assert.True(Tutorials.IsComplete(Tutorial.BuyBeer));
    }

    /// <summary>
    /// The gift exceeds the book's value and comes in steps of 20: values 35 and 40 both bring 60,
    /// and 50 brings 80. A book worth nothing brings nothing.
    /// </summary>
    [Theory]
    [InlineData(35, 60)]
    [InlineData(40, 60)]
    [InlineData(50, 80)]
    [InlineData(0, 0)]
    public void TheTradePostBringsMoneyForABookAndMore(int bookValue, int gift)
    {
        Assert.Equal(gift, TutorialManager.MoneyForFirstBook(bookValue));
    }

    [Fact]
    public void TheTradePostsGiftFollowsTheFirstSkillBook()
    {
        // There may be no money item at all before the gift, which counts as 0; afterwards there
        // must be one.
        var before = InventoryManager.Instance.Global.GetCurrency()?.quantity ?? 0;

        Tutorials.Complete(Tutorial.BuildTradePost);

        var book = GameData.Get().SkillBooks.Keys[0].GetTradeValue();
        Assert.Equal(before + TutorialManager.MoneyForFirstBook(book), InventoryManager.Instance.Global.GetCurrency()!.quantity);
    }

    /// <summary>
    /// Quitting with the race picker open or the first welcome unread keeps the site and the villager, and the next run
    /// shows the welcome whose closing brings up the rest of the interface.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpeningSurvivesARestartAndEndsWithTheFirstWelcome(bool pickedBeforeQuitting)
    {
        // Planning the stockpile is enough to complete PlaceStockpile; nobody has to build it.
        _game.Plan("stockpile", HeadlessGame.StockpileCell);
        _game.Step();
        Assert.True(Tutorials.IsComplete(Tutorial.PlaceStockpile));
        if (pickedBeforeQuitting)
        {
            Scene.FindAll<RacePickerItem>()[0].Button.Button.Clicked.Raise();
            // The welcome does not appear at once after the pick, so the game runs until it shows,
            // for 5 seconds at most.
            _game.RunUntil(UIManager.Instance.ColonistPopupsVisible, seconds: 5);
        }

        _game.Restart();

        Assert.Single(Construction.BuildingList, building => building.data.Name == "stockpile");
        if (!pickedBeforeQuitting)
        {
            // Quitting with the picker open leaves no villager. The restarted game must offer the
            // picker again, or there would be nothing to click here.
            Assert.Empty(ColonistManager.Instance.RegisteredColonists);
            Scene.FindAll<RacePickerItem>()[0].Button.Button.Clicked.Raise();
        }
        Assert.Single(ColonistManager.Instance.RegisteredColonists);
        // Having the villager is not enough: the step waits until the welcome is dismissed.
        Assert.False(Tutorials.IsComplete(Tutorial.ConfirmFirstColonist));
        _game.RunUntil(UIManager.Instance.ColonistPopupsVisible, seconds: 5);
        var welcome = Assert.Single(UIManager.Instance.NewColonistNotifications);
        UIManager.Instance.DismissNotification(welcome.Id);
        Assert.True(Tutorials.IsComplete(Tutorial.ConfirmFirstColonist));
    }

    [Fact]
    public void AWorldFileWithoutTheTutorialStartsItAfresh()
    {
        _game.Dispose();
        _game = TestGame.WithStockpile();
        // A count other than 0, so that the 0 after the relaunch proves a fresh start and not an
        // untouched value.
        Tutorials.PlayerStatistics.BooksPurchased = 2;
        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        // The file is edited between quitting and launching, while no game is running that could
        // write it again.
        Runtime.Quit();
        var world = Path.Combine(_game.DataFolder, SaveSlots.LegacyGameFile);
        var file = JsonNode.Parse(File.ReadAllBytes(world))!.AsObject();
        // Without its checksum and its seal, the file may be edited by hand.
        file.Remove("checksum");
        file.Remove("seal");
        // Exactly one entry must go; if the format changed and none were found, the rest of the
        // test would prove nothing.
        Assert.Equal(1, Strip(file));
        File.WriteAllText(world, file.ToJsonString());

        _game.Launch();
        _game.RunFor(2);

        // The stockpile already stands in this world, yet the step asks for it again, because the
        // rows come from the built-in table.
        Assert.True(Tutorials.IsActive(Tutorial.PlaceStockpile));
        Assert.Equal(0, Tutorials.PlayerStatistics.BooksPurchased);
        Tutorials.OnSelection(InfoPanelType.FARM);
        // The fresh rows must also respond to play: passing the delay starts SelectColonist as in
        // a new village.
        Tutorials.OnNewPlayTime(TutorialManager.TAP_COLONIST_TUTORIAL_DELAY + 1);
        Assert.True(Tutorials.IsActive(Tutorial.SelectColonist));
    }

    [Fact]
    public void TheFirstFinishedDecorationGetsOnePipUntilOneIsSelected()
    {
        _game.Dispose();
        _game = TestGame.WithStockpile();
        // Both rows are set by hand, so the test does not depend on what the ready-made village
        // has already completed.
        Tutorials.TutorialData[Tutorial.SelectDecoration] =
            Tutorials.TutorialData[Tutorial.SelectDecoration] with { State = TutorialState.Inactive };
        Tutorials.TutorialData[Tutorial.Decorate] = Tutorials.TutorialData[Tutorial.Decorate] with { State = TutorialState.Active };

        _game.Build("flower_pot", new Int2(2, 2));
        // A second pot, to show that only one of the two gets a pip.
        _game.Build("flower_pot", new Int2(4, 2));
        _game.Step();

        Assert.True(Tutorials.IsActive(Tutorial.SelectDecoration));
        Assert.True(Tutorials.IsComplete(Tutorial.Decorate));
        Assert.Single(Pips());

        Tutorials.OnSelection(InfoPanelType.DECORATION);
        // The pip goes in the next step of the game, not within the call that completes the step.
        _game.Step();
        Assert.True(Tutorials.IsComplete(Tutorial.SelectDecoration));
        Assert.Empty(Pips());
    }

    /// <summary>
    /// Looks only at the direct children of buildings and knows a tutorial pip by the template it
    /// was made from, so pips of other kinds are not counted.
    /// </summary>
    private static List<SceneObject> Pips() =>
        [.. Scene.FindAll<Construction>().SelectMany(building => building.Owner.Transform.Children)
            .Select(child => child.Owner).Where(child => child.Template == PipPanel.WorldTutorialPipTemplate)];

    // Takes the tutorial manager's entry out of wherever the scene lists components.
    private static int Strip(JsonNode? node)
    {
        // Returns how many entries were removed at this node and below it. An array with one
        // matching entry and two others gives 1 plus whatever is found inside those two; plain
        // values and null give 0.
        switch (node)
        {
            case JsonArray list:
                // Collected into a list first, because removing from the array while the lazy
                // query still walks it would break the enumeration.
                var entries = list.Where(IsTutorialManager).ToList();
                entries.ForEach(entry => list.Remove(entry));
                return entries.Count + list.Sum(Strip);
            case JsonObject entry:
                return entry.Sum(member => Strip(member.Value));
            default:
                return 0;
        }
    }

    /// <summary>
    /// The type name may carry its namespace in front, so only its end is compared.
    /// </summary>
    private static bool IsTutorialManager(JsonNode? component) =>
        component is JsonObject && component["$type"] is JsonValue type
        && type.GetValue<string>().EndsWith(nameof(TutorialManager), StringComparison.Ordinal);

    /// <summary>
    /// One row a line, in the column order of the table above. A row without a description key ends
    /// in a space, and so do the table's lines: trimming them in an editor would break the
    /// comparison.
    /// </summary>
    private static string Describe(IEnumerable<SaveTutorialData> rows) => string.Join('\n', rows.Select(row =>
        $"{row.ID} {row.State} {row.ActivateTutorialOncomplete} {row.IsOneTime} {row.DescriptionKey}"));
}
