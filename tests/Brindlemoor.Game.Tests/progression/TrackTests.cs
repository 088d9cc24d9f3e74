/*
 * Checks the goal that TrackManager leads the player to: what sets it, which presses end it and
 * which pip it shows. Tests put a TrackTarget into TrackManager.Target, send presses through
 * OnGenericButtonPressed and read the target back; others call TrackTarget's factory methods and
 * check the way they choose. A cleared goal is the default TrackTarget, so that value is what a
 * test expects after an ending.
 */
namespace Brindlemoor.Tests;

public sealed class TrackTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<TrackTarget> _announced = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already up when Instance
    /// is read.
    /// </summary>
    public TrackTests() => TrackManager.Instance.OnTargetChanged += _announced.Add;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PressingTheGoalsButtonEndsTheGoal()
    {
        TrackManager.Target = new(Button("KitchenButton"));

        TrackManager.OnGenericButtonPressed(Button("StockpileButton"));
        TrackManager.OnGenericButtonPressed(Button("WorkFolder"));
        Assert.Same(Button("KitchenButton"), TrackManager.Target.buttonData);

        TrackManager.OnGenericButtonPressed(Button("KitchenButton"));
        Assert.Equal(default, TrackManager.Target);
        // Two announcements, one for setting and one for clearing: the two presses that left the
        // goal alone raised none.
        Assert.Equal([new(Button("KitchenButton")), default], _announced);
    }

    [Fact]
    public void PressingAClosedFolderThatHoldsTheGoalEndsItToo()
    {
        // Before the first stockpile the gathering folder is closed, and it alone holds the chop button.
        Assert.False(LockManager.Instance.IsButtonUnlocked(Button("GatherFolder")));
        TrackManager.Target = new(Button("ChopButton"));
        // The answer depends on the current goal as well as on the folder: with a trader as the
        // goal, the same GatherFolder gives false in the next test.
        Assert.False(TrackManager.IsLockedFolder(Button("WorkFolder")));
        Assert.True(TrackManager.IsLockedFolder(Button("GatherFolder")));

        TrackManager.OnGenericButtonPressed(Button("GatherFolder"));

        Assert.Equal(default, TrackManager.Target);
    }

    [Fact]
    public void AnOpenFolderOrAGoalWithoutAButtonIsNotEndedByAPress()
    {
        TrackManager.Target = new(Button("LoomButton"));
        TrackManager.OnGenericButtonPressed(Button("WorkFolder"));
        Assert.Same(Button("LoomButton"), TrackManager.Target.buttonData);

        TrackManager.Target = new(TraderType.BOOK_SELLER);
        TrackManager.OnGenericButtonPressed(Button("GatherFolder"));
        Assert.False(TrackManager.IsLockedFolder(Button("GatherFolder")));
        Assert.Equal(TraderType.BOOK_SELLER, TrackManager.Target.UseTrader);
    }

    [Fact]
    public void TheWayToAnItemIsAWorkshopButtonOrTheItemItself()
    {
        var made = ConstructionData.Get("kitchen")!.object_template!.Get<Factory>()!.items.OfType<ItemData>().First();
        var toMade = TrackTarget.NewTrackTargetForRecipie(made);
        Assert.True(toMade.Valid);
        // Another building may make the same item, so the test asks only that the chosen
        // building's factory lists it, not that it is the kitchen.
        Assert.Contains(made, ((BuildButtonData)toMade.buttonData!).constructionData.object_template!.Get<Factory>()!.items);

        // No factory makes this bare item, so the target falls back to the item itself and still
        // counts as valid.
        var nowhere = new ItemData();
        Assert.Equal(new TrackTarget(valid: true) { RecipieItem = nowhere }, TrackTarget.NewTrackTargetForRecipie(nowhere));
    }

    [Fact]
    public void AClosedItemThatNobodySellsHasNoWay()
    {
        // Without cooking experience the tier 4 item below stays closed, and the result is the
        // default target instead of the item itself.
        _game.AddVillager().Skills.Get(SkillType.Cooking)!.xp = 0;
        var closed = new ItemData { Tier = 4, groups = [new() { SkillType = SkillType.Cooking }] };

        Assert.Equal(default, TrackTarget.NewTrackTargetForRecipie(closed));
    }

    [Fact]
    public void AGoalSaysEveryFieldAndTheSellersGoalsNameTheirItem()
    {
        var book = GameData.Get().SkillBooks.Keys[0];
        var buy = TrackTarget.NewTrackTargetForBulkSellerItem(book);

        Assert.Equal((true, TraderType.GOODS_SELLER, book), (buy.Valid, buy.UseTrader, buy.TraderItem));
        Assert.Equal(TraderType.PET_SELLER, TrackTarget.NewTrackTargetForPetFood().UseTrader);
        Assert.Equal(ItemData.GetPetFood(), TrackTarget.NewTrackTargetForPetFood().TraderItem);
        // Null fields print as nothing, which leaves the runs of spaces and the two at the end.
        Assert.Equal("TrackTarget False   INVALID   False INVALID INVALID INVALID  ", default(TrackTarget).ToString());
        // A default target holds no furniture either, so a bare comparison of null with null would
        // wrongly say yes.
        Assert.False(default(TrackTarget).IsTrackingFurniture(null));
    }

    [Fact]
    public void AFurnitureGoalShowsItsPipOnlyForItsOwnComfort()
    {
        var bed = _game.Build("bed", new Int2(2, 2)).Require<Furniture>();
        var table = _game.Build("table", new Int2(6, 2)).Require<Furniture>();
        var goal = new TrackTarget(bed, ComfortModType.SPACE);

        Assert.True(goal.ShouldShowPip(bed, ComfortModType.SPACE));
        Assert.False(goal.ShouldShowPip(bed, ComfortModType.DECORATION));
        Assert.False(goal.ShouldShowPip(table, ComfortModType.SPACE));
        Assert.False(goal.IsTrackingFurniture(null));
        Assert.False((goal with { Valid = false }).IsTrackingFurniture(bed));
    }

    [Fact]
    public void ANewGameSceneForgetsTheGoal()
    {
        TrackManager.Target = new(Button("KitchenButton"));

        TheGame.Get().RestartGame();
        _game.AwaitVillage();

        Assert.Equal(default, TrackManager.Target);
    }

    /// <summary>
    /// Single throws unless exactly one button bears the name, so a renamed button fails here and
    /// not in a later comparison.
    /// </summary>
    private static ButtonData Button(string name) => ButtonData.GetAll().Single(button => button.Name == name);
}
