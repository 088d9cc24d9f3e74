/*
 * Checks the record and configuration code whose answers depend on who lives in the village, what
 * is in stock and what stands there. Each test starts a TestGame with a stockpile, changes
 * villagers, stock or buildings, and asks the records again. The race and interface records are
 * shared beyond a single game, so the tests that alter them put the old state back in a finally
 * block.
 */
namespace Brindlemoor.Tests;

/// <summary>The answers of the foundations that depend on the village of the game scene.</summary>
public class VillageFoundationTests
{
    [Fact]
    public void ANewVillagerTakesANameThatNoOneHasAndTheFirstOnceAllAreTaken()
    {
        using var game = TestGame.WithStockpile();
        var undead = RaceData.RaceDatas[RaceType.Undead];
        // Adds villagers until there are at least as many as the race has names, so that the loop
        // below can hand out every name.
        while (game.Villagers.Count < undead.nameAmount)
        {
            game.AddVillager();
        }
        // So many villagers of one race use up its passion layouts, which the draw reports.
        Assert.All(game.TakeErrors(), error => Assert.Equal("LimitedWhile exceeded max iterations", error));
        var villagers = game.Villagers;
        for (var i = 0; i < villagers.Count; i++)
        {
            villagers[i].Fx.NameKey = undead.GetNameKey(i);
        }

        Assert.Equal("name/undead/0", undead.GetRandomNameKey());

        // A name of another race frees exactly one undead name, the one with index 3. All twenty
        // random draws must then find it, since no other name is free.
        villagers[3].Fx.NameKey = "name/orc/3";
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("name/undead/3", undead.GetRandomNameKey()));
    }

    [Fact]
    public void ARaceUnlocksWhatItsLooksListOnlyThroughItsVillagers()
    {
        using var game = TestGame.WithStockpile();
        var human = game.Villagers[0];
        // A new record that no race lists, so only the entry added to the orcs can unlock it.
        var orcOnly = new CraftData();
        var unlocks = RaceData.RaceDatas[RaceType.Orc].UnlocksItems;
        unlocks.Add(orcOnly);
        try
        {
            // No orc lives here yet, and being listed by a race without villagers unlocks nothing.
            Assert.False(RaceData.IsCraftDataUnlocked(orcOnly));
            game.AddVillager(RaceType.Orc);
            Assert.True(RaceData.IsCraftDataUnlocked(orcOnly));
            // When a villager is given, only that villager's race counts, so the orc does not help
            // the human.
            Assert.False(RaceData.IsCraftDataUnlocked(orcOnly, human));
        }
        finally
        {
            unlocks.Remove(orcOnly);
        }

        var orc = game.Villagers[^1];
        Assert.Equal([orc], RaceData.GetSpecifiedColonists(orc));
        Assert.Equal(game.Villagers, RaceData.GetSpecifiedColonists(null));
        // The list for everyone is a new one, so a caller that changes it does not change the
        // village.
        Assert.NotSame(game.Villagers, RaceData.GetSpecifiedColonists(null));
    }

    [Fact]
    public void TheInterfacePicturesFallBackToTheirDefaults()
    {
        using var game = TestGame.WithStockpile();
        var config = GameData.Get().UIConfig;
        var allBooks = config.AllBooksIcon;

        config.AllBooksIcon = null;
        try
        {
            Assert.Same(config.DefaultBookIcon, UIConfig.GetAllBooksIcon());
        }
        finally
        {
            config.AllBooksIcon = allBooks;
        }
        // A book is asked for no skill, which has no picture of its own and so gets the default.
        Assert.Same(config.DefaultBookIcon, UIConfig.GetBookIcon(SkillType.None));
        Assert.Same(config.HeartIcon, UIConfig.GetHeartIcon());
    }

    [Fact]
    public void WhatThePlayerBuiltIsNotNatural()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 100;
        // The table is only planned here, and already a site counts as built by the player.
        var site = game.Plan("table", (3, 3));

        Assert.False(site.IsNatural());
        Assert.True(game.Villagers[0].IsNatural());
        // A missing finger gives data equal to a fresh record and does not throw.
        Assert.Equal(new FingerGameData(), ((Finger?)null).GetGameData());
    }

    [Fact]
    public void ARecordWaitsForItsWholeCostAndForEachBuildingItNeeds()
    {
        using var game = TestGame.WithStockpile();
        var stockpile = ConstructionData.Get("stockpile")!;
        var chopped = GroupData.FindByName("Chop")!;
        // The cost mixes a fixed item with a group: 2 stone and any 3 items of the group, which
        // wood can pay. Both parts must be covered at once.
        var crate = new CraftData
        {
            craft_items = [new(ItemData.Get("stone")!, 2)],
            craft_items_groups = [new() { group = chopped, quantity = 3 }],
            craft_requirements = [stockpile],
        };
        foreach (var id in new[] { "wood", "stone" })
        {
            game.Stock[id] = 0;
        }

        game.Stock["stone"] = 2;
        Assert.False(crate.HasCraftCost());
        game.Stock["wood"] = 3;
        Assert.True(crate.HasCraftCost());
        // The wood still covers the group, but one stone of two is missing, so the whole cost
        // fails.
        game.Stock["stone"] = 1;
        Assert.False(crate.HasCraftCost());

        Assert.True(crate.HasRequirements());
        // A building listed twice is needed twice, and only one stockpile stands.
        Assert.False(new CraftData { craft_requirements = [stockpile, stockpile] }.HasRequirements());
        Assert.False(new CraftData { craft_requirements = [new TechData()] }.HasRequirements());
        // An item among the requirements does not hold a record back, unlike the technology above,
        // which has not been learned.
        Assert.True(new CraftData { craft_requirements = [new ItemData()] }.HasRequirements());
        // The one stockpile that stands already fills its limit, and a building at its limit fails
        // its own requirements.
        Assert.True(stockpile.AtBuildLimit());
        Assert.False(stockpile.HasRequirements());
        Assert.False(new CraftData().AtBuildLimit());
    }

    [Fact]
    public void EachPlayDayTargetsTheExperienceBetweenTwoTiers()
    {
        using var game = TestGame.WithStockpile();
        // Total experience needed to reach each of the tiers 2 to 6. The first day aims at the
        // whole first total, each later day at the step from the tier before.
        var totals = new[] { 2, 3, 4, 5, 6 }.Select(tier => Skill.TotalXpToReach(Tier.TierToLevel(tier))).ToList();

        Assert.Equal(
            [totals[0], totals[1] - totals[0], totals[2] - totals[1], totals[3] - totals[2], totals[4] - totals[3]],
            PacingConfig.TargetXPGainPerDay);
        // Each read builds a new collection, so changing one result does not alter the targets.
        Assert.NotSame(PacingConfig.TargetXPGainPerDay, PacingConfig.TargetXPGainPerDay);
    }

    [Fact]
    public void FoodRunsShortWhenItLastsUnderHalfADayForEveryone()
    {
        using var game = TestGame.WithStockpile();
        var hunger = AttributeData.Get(AttributeType.Hunger)!;
        // Empties whatever food the game started with, so that bread alone decides the result.
        foreach (var set in hunger.GetInventoryConsumables())
        {
            game.Stock[set.item.id] = 0;
        }

        // One villager eats 3.5 an hour, 84 a day; a loaf gives 35.
        Assert.True(hunger.HasScarcity());
        game.Stock["foodBread"] = 1;
        Assert.Equal([("foodBread", 1)], hunger.GetInventoryConsumables().Select(set => (set.item.id, set.quantity)));
        Assert.True(hunger.HasScarcity());
        // Half a day takes 42. One loaf gives 35 and is short, two give 70 and are enough. A
        // second villager raises the need to 84, and 70 is short again.
        game.Stock["foodBread"] = 2;
        Assert.False(hunger.HasScarcity());
        Assert.True(hunger.HasEnoughItems());
        game.AddVillager();
        Assert.True(hunger.HasScarcity());
    }
}
