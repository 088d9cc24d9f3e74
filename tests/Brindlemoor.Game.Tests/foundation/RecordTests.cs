/*
 * Checks how game records are loaded and looked up, and what they compute: costs, groups, loot,
 * upgrades, starting levels and tech targets. Tests about loading write small yaml files through
 * RecordFolder, then call Load, run a scene with a TheData component, or let the catalogue fill
 * itself. The others build records in memory and ask them directly. Catalogues are reached through
 * static members, so the tests that fill them do it inside an engine run that is disposed at the
 * end.
 */
namespace Brindlemoor.Tests;

public class RecordTests
{
    /// <summary>
    /// The file order is deliberately not the catalogue order. The twins have titles that sort the
    /// opposite way to their sort_order, which shows that sort_order comes first; the pair with
    /// equal sort_order is settled by title. The two axes share an id but differ in kind.
    /// </summary>
    private const string Items = """
        later_twin: !ItemData { id: twin, title: b, sort_order: 2 }
        earlier_twin: !ItemData { id: twin, title: z, sort_order: 1 }
        same_order_b: !ItemData { id: same, title: b, sort_order: 5 }
        same_order_a: !ItemData { id: same, title: a, sort_order: 5 }
        plain_axe: !ItemData { id: axe, title: plain, sort_order: 10 }
        worn_axe: !ItemEquipData { id: axe, title: worn, sort_order: 11 }
        """;

    [Fact]
    public void ALookupFindsTheFirstInCatalogueOrderOfTheKindAsked()
    {
        using var records = RecordFolder.Start(("GameResources/items.yaml", Items));
        ItemData.Load(TheData.load_folder);
        // Loading again must replace or skip what is there: the count below stays at six, not
        // twelve.
        ItemData.Load(TheData.load_folder);

        Assert.Equal(6, ItemData.ilist.Count);
        Assert.Equal(("z", "a", "plain"), (ItemData.Get("twin")!.title, ItemData.Get("same")!.title, ItemData.Get("axe")!.title));
        // The kind asked for narrows the search before the first match is taken, so the plain axe
        // is passed over although it sorts earlier. A kind with no such id gives null.
        Assert.Equal("worn", ItemEquipData.Get("axe")!.title);
        Assert.Null(ItemUseData.Get("axe"));
        Assert.Null(ItemData.Get("nothing"));
    }

    [Fact]
    public void ARegistryWithSavingOffLoadsNothingButStillAnswers()
    {
        // With two dollar signs only doubled braces are interpolated, so the single braces reach
        // the file as yaml.
        static string Scene(bool off) => $$"""
            {{(off ? "Off" : "On")}}:
              children:
                Data: { components: { TheData: { SaveSystemDisabled: {{(off ? "true" : "false")}}, data: Config } } }
            """;
        using var records = RecordFolder.Start(
            ("GameResources/items.yaml", "wood: !ItemData { id: wood }"),
            ("GameResources/config.yaml", "Config: !GameData { startingMoney: 7 }"),
            ("scenes/off.yaml", Scene(off: true)),
            ("scenes/on.yaml", Scene(off: false)));

        // The namespace is spelled out because the local function Scene hides the engine's class
        // of that name.
        Brindlemoor.Engine.Scene.Load("Off");
        Runtime.Step();
        // Switching saving off stops the item load only: the config record named by the scene
        // still answers with its 7, and the registry counts as present.
        Assert.Null(ItemData.Get("wood"));
        Assert.Equal(7, GameData.Get().StartingMoney);
        Assert.True(TheData.IsPresent);

        Brindlemoor.Engine.Scene.Load("On");
        Runtime.Step();
        Assert.Equal(["wood"], ItemData.ilist.Select(item => item.id));

        var tree = new SceneObject("Tree").Add<DestroyDelegator>();
        var told = 0;
        tree.OnDestroyDelegate += () => told++;
        // Going back to the scene with saving off does not empty the catalogue, so the wood loaded
        // by the previous scene is still listed. The change of scene also removes the tree without
        // calling its subscribers, unlike an explicit Destroy.
        Brindlemoor.Engine.Scene.Load("Off");
        Runtime.Step();
        Assert.Equal(["wood"], ItemData.ilist.Select(item => item.id));
        Assert.Equal(0, told);
        Assert.False(tree.Exists());
    }

    [Fact]
    public void AGroupListsItsItemsInCatalogueOrderAndNoGroupListsAll()
    {
        using var records = RecordFolder.Start(("GameResources/items.yaml", """
            Food: !GroupData { id: food }
            pie: !ItemData { id: pie, sort_order: 2, groups: [Food] }
            plank: !ItemData { id: plank, sort_order: 1 }
            jam: !ItemData { id: jam, sort_order: 0, groups: [Food] }
            """));
        // The group is asked for by its yaml key, Food, which differs from its id in the capital
        // letter.
        var food = GroupData.FindByName("Food")!;

        // The group exists before any item is loaded. This empty answer must not be kept, because
        // the same question after Load has to give both items.
        Assert.Empty(GroupData.GetItemsInGroup(food));
        ItemData.Load(TheData.load_folder);

        Assert.Equal(["jam", "pie"], GroupData.GetItemsInGroup(food).Select(item => item.id));
        // Once the items are loaded, the list of a group is built once and handed out again, so
        // callers share one instance.
        Assert.Same(GroupData.GetItemsInGroup(food), GroupData.GetItemsInGroup(food));
        Assert.Equal(["jam", "plank", "pie"], GroupData.GetItemsInGroup(null).Select(item => item.id));
        Assert.Null(GroupData.FindByName(""));
        Assert.Same(GroupData.All, GroupData.All);
        // GetAll makes a new group on each call, while All keeps returning one object; compare by
        // reference only with All.
        Assert.NotSame(GroupData.GetAll(), GroupData.GetAll());
    }

    [Fact]
    public void ConstructionsAnswerBeforeAnyLoadFromTheWholeTree()
    {
        // The file lies outside the GameResources folder used elsewhere and no Load is called, so
        // GetAll must fill the construction catalogue by itself.
        using var records = RecordFolder.Start(("Elsewhere/shed.yaml", "shed: !ConstructionData { id: shed }"));

        Assert.Equal(["shed"], ConstructionData.GetAll().Select(record => record.id));
        Assert.Empty(ItemData.GetAll());
    }

    [Theory]
    [InlineData(true, new[] { 16, 15, 17, 19, 25, 35 }, new[] { 24, 22, 25, 30, 40, 50 })]
    [InlineData(false, new[] { 23, 25, 26, 27, 28 }, new[] { 23, 25, 25, 25, 30 })]
    public void AnUpgradeCostsHalfAsMuchAgainInFivesAboveTwentyFive(bool upgrade, int[] authored, int[] paid)
    {
        using var engine = new TestEngine();
        var building = new ConstructionData
        {
            Tier = 3,
            craft_items = [.. authored.Select(count => new ItemSet(new ItemData(), count))],
        };
        // A building counts as an upgrade when some construction in the catalogue lists it in
        // upgrades, so a second record is needed to play the building it grows from.
        ConstructionData.GetAll().Add(new ConstructionData { upgrades = upgrade ? [building] : [] });

        // An upgrade costs one and a half times the authored amount, and results above 25 go to
        // the nearest five: 16 gives 24, and 19 gives 28.5 and is paid as 30. Without the upgrade
        // 26 becomes 25 and 28 becomes 30, while 23 stays as it is.
        Assert.Equal(paid, building.GetItemCraftCost().Select(set => set.quantity));
        // The cost of a single item is the authored amount, with neither the extra half nor the
        // rounding.
        Assert.Equal(authored[0], building.GetItemCost(building.craft_items[0].item));
    }

    [Fact]
    public void RequirementsAreCountedAndFillersSummed()
    {
        var shed = new ConstructionData();
        var tools = new GroupData();
        var recipe = new CraftData
        {
            craft_requirements = [shed, null!, shed],
            craft_items_groups = [new() { group = tools, quantity = 2 }, new() { group = tools, quantity = 3 }],
        };

        var cost = recipe.GetCraftCost();

        // The null slot is skipped and the repeated shed is counted, giving 2. Fillers of the same
        // group are added together, 2 + 3.
        Assert.Equal(2, cost.requirements[shed]);
        Assert.Equal(5, cost.fillers[tools]);
        Assert.False(recipe.Craftable);
    }

    [Fact]
    public void TiersGroupsAndSkillsOfARecord()
    {
        GroupData plain = new(), cooked = new() { SkillType = SkillType.Cooking };

        // An override of 0 is a real value and not a sign of absence, so it beats Tier 3.
        Assert.Equal((3, 0), (new CraftData { Tier = 3 }.UnlockTier, new CraftData { Tier = 3, UnlockTierOverride = 0 }.UnlockTier));
        Assert.True(new CraftData().HasGroup(null));
        Assert.False(new CraftData { groups = [plain] }.HasGroup(cooked));
        // A group without a skill is passed over, so the second group decides.
        Assert.Equal(SkillType.Cooking, new ItemData { groups = [plain, cooked] }.GetSkillType());
        Assert.Equal(SkillType.None, new ItemData { groups = [plain] }.GetSkillType());
    }

    [Fact]
    public void AMissingRecordHasNoSkillAndSaysSo()
    {
        using var engine = new TestEngine();

        Assert.Equal(SkillType.None, CraftData.GetSkillType(null));
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void ALootTableLeavesWhatItsChancesDoNotCoverToNoDrop()
    {
        var table = new LootData
        {
            items = [new() { item = new() { id = "first" }, probability = 0.2f }, new() { item = new() { id = "second" }, probability = 0.3f }],
        };

        for (var seed = 0; seed < 200; seed++)
        {
            Chance.Seed(seed);
            // The expected roll is one of 2^24 whole steps divided by 2^24, which a float holds
            // exactly and which stays below 1. The chances are stacked, so "first" ends at 0.2,
            // "second" at 0.5, and the other half drops nothing.
            var roll = Chance.Range(0, 1 << 24) / (float)(1 << 24);
            Chance.Seed(seed);

            Assert.Equal(roll switch { < 0.2f => "first", < 0.5f => "second", _ => null }, table.GetRandomItem()?.id);
        }
    }

    [Fact]
    public void ChancesThatAddUpToOneAlwaysDrop()
    {
        // The shared source's next float draw from this state is exactly 1.
        const ulong topOfTheRange = 0xCF1E250A899556F4;
        var table = new LootData { items = [new() { item = new(), probability = 0.25f }, new() { item = new(), probability = 0.75f }] };
        Chance.State = topOfTheRange;
        Assert.Equal(1f, Chance.Value);

        // Reading Chance.Value above used up the draw, so the state has to be set again before the
        // table rolls.
        Chance.State = topOfTheRange;
        Assert.Same(table.items[1].item, table.GetRandomItem());
    }

    [Fact]
    public void APoolPicksOnlyWhatIsNotTakenYet()
    {
        CraftData first = new(), second = new();
        var pool = new CraftGroupData { values = [first, second] };

        Assert.Null(new CraftGroupData().GetRandomData());
        // With every value taken there is nothing left to pick, and the answer is null instead of
        // a repeat.
        Assert.Null(pool.GetRandomUniqueData([first, second]));
        Assert.Same(second, pool.GetRandomUniqueData([first]));
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 2 })]
    [InlineData(4, new int[0])]
    public void StandardUpgradesStepFromTheQualityOfTheTier(int fromQuality, int[] cost)
    {
        // Tier 3 builds at the second quality.
        var building = new ConstructionData
        {
            Tier = 3,
            StandardUpgradeCosts = [new() { items = [new(new ItemData(), 1)] }, new() { items = [new(new ItemData(), 2)] }],
        };

        // The first cost belongs to the step from quality 2, the quality this tier starts at, and
        // the second to the step from 3. Quality 1 lies below the start and 4 lies past the last
        // cost, so both give an empty list.
        Assert.Equal(cost, building.GetStandardUpgradeCost(fromQuality).Select(set => set.quantity));
    }

    [Fact]
    public void ConstructionAndVillagerTypeAnswers()
    {
        Assert.False(new ConstructionData { HasStandardQualityUpgrades = true }.HasNextStandardUpgrade(3));
        Assert.True(new ConstructionData { HasStandardQualityUpgrades = true }.HasNextStandardUpgrade(2));
        Assert.Equal((0, 4), (new ConstructionData { Tier = 5, DecorationMoodOverride = 0 }.DecorationMood, new ConstructionData { Tier = 4 }.DecorationMood));

        var farmer = new ColonistData { title = "farmer", starting_levels = [new() { id = "farming", level = 4 }] };
        // A skill missing from starting_levels starts at 1, not 0.
        Assert.Equal((4, 1), (farmer.GetStartingLevel("farming"), farmer.GetStartingLevel("cooking")));
        // Without a skin, or with a skin that has no names, the villager type's title serves as
        // the name.
        Assert.Equal(("farmer", "", ""), (farmer.GetRandomName(null), farmer.GetRandomName(new ColonistSkinData()), farmer.GetSkinID(null)));
        Assert.Null(farmer.GetRandomSkin());
    }

    [Fact]
    public void ALevelTrackGivesExperienceAndBonusUpToItsLastLevel()
    {
        var track = new Steadfold.LevelData { xp_per_level = 100, level_max = 10, bonus_value = 0.5f };

        // Levels start at 1 and rise once per full 100 experience, so 99 is still level 1, 100 is
        // level 2, and 5000 stops at 10.
        Assert.Equal([1, 1, 2, 10, 10], new[] { 0, 99, 100, 950, 5000 }.Select(track.GetLevel));
        // The inverse counts the levels above the first: level 2 needs 100, and 12 is treated as
        // 10, which needs 900. The bonus follows the same count, so 11 gives 9 times 0.5.
        Assert.Equal([0, 0, 100, 900, 900], new[] { -1, 1, 2, 10, 12 }.Select(track.GetRequiredXP));
        Assert.Equal([0, 0, 0.5f, 4.5f], new[] { 0, 1, 2, 11 }.Select(track.GetBonusValue));
    }

    [Fact]
    public void ATechWithNoTargetsOrAnEmptySlotTargetsEveryRecord()
    {
        var tools = new GroupData();

        Assert.True(new TechData().CanTarget(new CraftData()));
        Assert.False(new TechData().CanTarget((CraftData?)null));
        // A null slot in the list matches any record, just as an empty list does, but a null
        // record is never a target.
        Assert.True(new TechData { tech_target = [null!] }.CanTarget(new CraftData()));
        Assert.False(new TechData { tech_target = [tools] }.CanTarget(new CraftData()));
        Assert.True(new TechData { tech_target = [tools] }.CanTarget(new CraftData { groups = [tools] }));
    }
}
