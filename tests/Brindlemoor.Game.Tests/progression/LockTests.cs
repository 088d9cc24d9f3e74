/*
 * Checks what LockManager answers for buttons, items and traders as tutorials, villagers' skills,
 * races and build limits change. A null reason means open, an empty string means closed without
 * words, and other text is the reason to show. Each test runs in its own TestGame: it changes the
 * state of the village through the tutorial manager, the villagers or a building, and then asks
 * the lock manager again. Button definitions come from the shared game data by name, so a test
 * that changes such data has to put it back.
 */
namespace Brindlemoor.Tests;

public sealed class LockTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so the tests hold no manager from before a change.
    /// </summary>
    private static LockManager Locks => LockManager.Instance;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// The second value is the exact reason: null for the buttons that lead to the first stockpile,
    /// and an empty string for those that are closed without an explanation.
    /// </summary>
    [Theory]
    [InlineData("StockpileButton", null)]
    [InlineData("WorkFolder", null)]
    [InlineData("Build", null)]
    [InlineData("KitchenButton", "")]
    [InlineData("GatherFolder", "")]
    [InlineData("LoomButton", "")]
    public void BeforeTheFirstStockpileOnlyItsWayIsOpen(string button, string? reason)
    {
        Assert.Equal(reason, Locks.GetLockedReason(Button(button)));
    }

    [Fact]
    public void ATutorialLockShowsItsStepsDescriptionOrNothing()
    {
        // Until this step is complete the kitchen is closed with an empty reason. Completing it
        // makes the lock show the description of the planting step instead.
        Tutorials.Complete(Tutorial.PlaceStockpile);

        Assert.Equal(Translator.Get("tutorial/plant/description"), Locks.GetLockedReason(Button("KitchenButton")));
        // An empty translation would satisfy the line above, so this makes sure that there are
        // words to show.
        Assert.NotEqual("", Locks.GetLockedReason(Button("KitchenButton")));
        // A step without a description still closes its button.
        Assert.Equal("", Locks.GetLockedReason(Button("CancelButton")));

        // Both steps are completed before either button is asked about, so the test does not
        // settle which step opens which button.
        Tutorials.Complete(Tutorial.PlantWheat);
        Tutorials.Complete(Tutorial.BuildStockpile);
        Assert.Null(Locks.GetLockedReason(Button("KitchenButton")));
        Assert.True(Locks.IsButtonUnlocked(Button("CancelButton")));
    }

    /// <summary>A lock that waits for a building to be built calls it by the name that the build menu gives it.</summary>
    [Fact]
    public void ALockThatAsksForABuildingNamesItAsTheBuildMenuDoes()
    {
        // Pairs each building's title with the description of each step that its construction
        // completes. Steps without a description are dropped, as they have no words that could
        // name the building.
        var asked = ConstructionData.GetAll()
            .SelectMany(record => record.CompletesTutorialsOnConstructed
                .Select(step => (record.LocalizedTitle, Tutorials.TutorialData[step].Description)))
            .Where(each => each.Description != "")
            .ToList();
        // Assert.All passes on an empty list, so without this line the test would succeed when no
        // building completes a described step.
        Assert.NotEmpty(asked);
        Assert.All(asked, each => Assert.Contains(each.LocalizedTitle, each.Description, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void AButtonAtItsBuildLimitSaysTheLimit()
    {
        // The limit is 1, so a single stockpile reaches it.
        _game.Build("stockpile", TestGame.StockpileCell);

        Assert.True(LockManager.AtBuildLimit(Button("StockpileButton")));
        Assert.Equal(Translator.Get("requirement/max", "1"), Locks.GetLockedReason(Button("StockpileButton")));
        // The written-out text shows that the number lands in the sentence; comparing with the
        // translator alone would not.
        Assert.Equal("Limit 1", Locks.GetLockedReason(Button("StockpileButton")));
        Assert.False(LockManager.AtBuildLimit(Button("WorkFolder")));
    }

    [Fact]
    public void ASkillTierOpensWithAPresentVillagerSkilledEnough()
    {
        // Tutorial locks would otherwise close the loom for reasons other than skill.
        _game.SkipTutorial();
        var loom = Button("LoomButton");
        var skill = loom.GetSkillType()!.Value;
        var tier = loom.GetUnlockTier();
        // With no villager in the village the tier closes nothing; the lock begins with the first
        // villager.
        Assert.Null(Locks.GetLockedReason(loom));

        var villager = _game.AddVillager();
        // One level below the first level of the tier, the highest level that must still be
        // refused.
        villager.Skills.Get(skill)!.xp = Skill.TotalXpToReach(Tier.Get(tier).Level - 1);
        Assert.Equal(Tier.GetLevelString(tier, skill), Locks.GetLockedReason(loom));
        // Spells out the text for the tier: tier 2 would show 5 * (2 - 1) = 5, and tier 3 would
        // show 10.
        Assert.Equal($"{InlineIcon.SkillIcons[skill].Icon}<b>Lv.</b>{5 * (tier - 1)}", Locks.GetLockedReason(loom));

        villager.Skills.Get(skill)!.xp = Skill.TotalXpToReach(Tier.Get(tier).Level);
        Assert.Null(Locks.GetLockedReason(loom));
        Assert.True(LockManager.HasLevelRequirement(loom, villager));

        // The step lets the departure take effect. A village whose only villager is away is closed
        // again, unlike one that has no villager, while the check for a given villager looks at
        // the skill and not at the absence.
        villager.SendAway(Host.Current.Clock.Seconds + 1000);
        _game.Step();
        Assert.Equal(Tier.GetLevelString(tier, skill), Locks.GetLockedReason(loom));
        Assert.True(LockManager.HasLevelRequirement(loom, villager));
    }

    [Fact]
    public void AButtonThatAVillagersRaceUnlocksIsOpenBeforeEveryOtherRule()
    {
        // This list belongs to the shared game data and not to this game, hence the finally block
        // that takes the two entries out again.
        var unlocks = GameData.Get().RaceFX[RaceType.Orc].UnlocksButtons;
        unlocks.AddRange([Button("KitchenButton"), Button("StockpileButton")]);
        try
        {
            // The entries alone open nothing while no orc has joined.
            Assert.Equal("", Locks.GetLockedReason(Button("KitchenButton")));

            var orc = _game.AddVillager(RaceType.Orc);
            // An orc who is away still opens the buttons, whereas a skill tier needs its villager
            // present.
            orc.SendAway(Host.Current.Clock.Seconds + 1000);
            _game.Step();
            Assert.False(Tutorials.IsComplete(Tutorial.PlaceStockpile));
            Assert.Null(Locks.GetLockedReason(Button("KitchenButton")));

            // One stockpile reaches the limit, which would give the button a reason if the race
            // did not come first.
            _game.Build("stockpile", TestGame.StockpileCell);
            Assert.True(LockManager.AtBuildLimit(Button("StockpileButton")));
            Assert.Null(Locks.GetLockedReason(Button("StockpileButton")));
        }
        finally
        {
            // Removes the last two entries, which are the added ones as long as nothing else is
            // appended during the test.
            unlocks.RemoveRange(unlocks.Count - 2, 2);
        }
    }

    /// <summary>
    /// The villager is at cooking level 4, enough for tier 1 but not for tier 2. No skill, or a
    /// tier of 0 or below, asks for nothing. Both overloads must agree, since the only villager is
    /// also the one passed in.
    /// </summary>
    [Theory]
    [InlineData(null, 3, true)]
    [InlineData(SkillType.None, 3, true)]
    [InlineData(SkillType.Cooking, -1, true)]
    [InlineData(SkillType.Cooking, 0, true)]
    [InlineData(SkillType.Cooking, 1, true)]
    [InlineData(SkillType.Cooking, 2, false)]
    [InlineData(SkillType.Cooking, 9, false)]
    public void ALevelRequirementAsksTheFirstLevelOfItsTier(SkillType? skill, int tier, bool met)
    {
        var villager = _game.AddVillager();
        villager.Skills.Get(SkillType.Cooking)!.xp = Skill.TotalXpToReach(4);

        Assert.Equal(met, LockManager.HasLevelRequirements(skill, tier));
        Assert.Equal(met, LockManager.HasLevelRequirements(skill, tier, villager));
    }

    [Fact]
    public void NoVillagerMeansNoLevelRequirement()
    {
        // Even tier 7 counts as met when there is nobody to measure, which is why other tests add
        // a villager before they expect a skill lock.
        Assert.True(LockManager.HasLevelRequirements(SkillType.Cooking, 7));
    }

    [Fact]
    public void ARecordIsOpenOnlyWithEveryIngredientBelowIt()
    {
        // Without this villager each level requirement would count as met, and the closed item
        // would be open.
        var villager = _game.AddVillager();
        villager.Skills.Get(SkillType.Cooking)!.xp = 0;
        var closed = new ItemData { Tier = 3, groups = [new() { SkillType = SkillType.Cooking }] };
        // The only requirement sits two levels down: top needs middle, and middle needs closed. A
        // check that looked just at direct ingredients would wrongly pass top.
        var middle = new ItemData { craft_items = [new(closed, 1)] };
        var top = new ItemData { craft_items = [new(middle, 2)] };

        Assert.Equal(Tier.GetLevelString(3, SkillType.Cooking), Locks.GetLockedReason(closed));
        // The reason covers the record's own lock and not its ingredients, so top gives none
        // although it cannot yet be made.
        Assert.Null(Locks.GetLockedReason(top));
        Assert.True(Locks.IsItemUnlocked(top, checkIngredients: false));
        Assert.False(Locks.IsItemUnlocked(top, checkIngredients: true));
        Assert.False(Locks.IsItemUnlocked(null));

        // Level 10 meets tier 3, and with the deepest ingredient open the whole chain opens.
        villager.Skills.Get(SkillType.Cooking)!.xp = Skill.TotalXpToReach(10);
        Assert.True(Locks.IsItemUnlocked(top, checkIngredients: true));
    }

    [Theory]
    [InlineData(TraderType.BOOK_SELLER, "tutorial/trade_post/description")]
    [InlineData(TraderType.GOODS_BUYER, "tutorial/buy_book/description")]
    [InlineData(TraderType.PET_SELLER, "tutorial/buy_multiple_books")]
    public void ATraderSaysWhichStepOpensIt(TraderType type, string key)
    {
        Assert.Equal(Translator.Get(key), Locks.GetLockedReason(new Trader(type, unlocked: false)));
    }

    [Fact]
    public void AFolderLeadsToWhatItHoldsAtAnyDepth()
    {
        // The relation runs downwards from a folder and includes the button itself, but never runs
        // from a plain button to a folder.
        Assert.True(LockManager.LeadsToButton(Button("Build"), Button("StockpileButton")));
        Assert.True(LockManager.LeadsToButton(Button("StockpileButton"), Button("StockpileButton")));
        Assert.False(LockManager.LeadsToButton(Button("GatherFolder"), Button("StockpileButton")));
        Assert.False(LockManager.LeadsToButton(Button("StockpileButton"), Button("WorkFolder")));
    }

    [Fact]
    public void AStarMarksAWorkshopUntilItIsSelected()
    {
        var kitchen = ConstructionData.Get("kitchen")!;
        // Adding twice must leave one entry, and removing twice must not fail, so callers need not
        // check first.
        Locks.AddStarToFactory(kitchen);
        Locks.AddStarToFactory(kitchen);
        Assert.Equal([kitchen], Locks.ConstructionsWithNewRecipies);

        Locks.RemoveStarFromFactory(kitchen);
        Locks.RemoveStarFromFactory(kitchen);
        Assert.Empty(Locks.ConstructionsWithNewRecipies);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed button fails here
    /// and not in a misleading assertion.
    /// </summary>
    private static ButtonData Button(string name) => ButtonData.GetAll().Single(button => button.Name == name);
}
