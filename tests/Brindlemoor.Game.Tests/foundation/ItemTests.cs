/*
 * Checks what items are worth, what they weigh, and how inventories and recipes add them up. Most
 * tests build records in code; those that need lookup by id write YAML into a temporary record
 * folder and load it first. Prices follow ingredients recursively, so loops among recipes get
 * attention of their own: they must end in a number when priced and in an error message when the
 * registry loads.
 */
namespace Brindlemoor.Tests;

public class ItemTests
{
    [Fact]
    public void GatheredGoodsAndCropsAreWorthTheirTime()
    {
        var gathered = Enumerable.Range(1, 7).Select(tier => new ItemData { Tier = tier }.GetTradeValue());

        Assert.Equal([3, 4, 6, 9, 14, 24, 66], gathered);
        Assert.Equal(5, new CropData { Yield = 4 }.GetTradeValue());
        // An override of 0 is a real price, not a sign that none was set.
        Assert.Equal(0, new ItemData { TradeValueOverride = 0 }.GetTradeValue());
    }

    [Theory]
    [InlineData(SkillType.None, 51)]
    [InlineData(SkillType.Building, 99)]
    [InlineData(SkillType.Cooking, 37)]
    public void CraftedGoodsAddTheirLabourToTheirIngredients(SkillType skill, int worth)
    {
        // Ingredients and amount stay the same in all three cases, so the differences in worth
        // come from the skill alone.
        var product = new ItemData { craft_items = [new(new ItemData(), 2)], groups = [new() { SkillType = skill }] };

        Assert.Equal(worth, product.GetTradeValue());
    }

    [Fact]
    public void ARepeatedIngredientIsSummedInItsFirstPlace()
    {
        ItemData wood = new(), stone = new();
        // Wood keeps its first place with 3 + 4 = 7, and the set without an item is left out.
        var recipe = new CraftData { craft_items = [new(wood, 3), new(stone, 1), new(), new(wood, 4)] };

        Assert.Equal([(wood, 7), (stone, 1)], recipe.GetItemCraftCost().Select(set => (set.item, set.quantity)));
    }

    [Fact]
    public void RecordsThatCannotBePricedAreFound()
    {
        ItemData hen = new() { id = "hen" }, egg = new() { id = "egg", craft_items = [new(hen, 1)] };
        // The loop can only be closed here, because each record needs the other to exist first.
        hen.craft_items = [new(egg, 1)];
        var omelette = new ItemData { id = "omelette", craft_items = [new(egg, 2)] };

        // Faults come in input order. The omelette uses an egg that is part of a loop but is not
        // in the loop itself, so it is not reported.
        Assert.Collection(
            RecordFaults.Find([omelette, egg, new CropData { id = "weed" }]),
            fault => Assert.Contains("'egg'", fault),
            fault => Assert.Contains("'weed'", fault));
    }

    [Fact]
    public void AnItemAmongItsOwnIngredientsIsPricedWithoutItself()
    {
        // The two records are built alike, so it is the order of asking that makes their prices
        // differ.
        ItemData hen = new() { id = "hen" }, egg = new() { id = "egg", craft_items = [new(hen, 1)] };
        hen.craft_items = [new(egg, 1)];

        // Asked first, the egg meets the hen, which meets the egg again and counts it as free: the hen is worth its
        // labour alone, 42 x 0.75 + 15, and the egg its labour and the hen.
        Assert.Equal((82, 47), (egg.GetTradeValue(), hen.GetTradeValue()));
    }

    [Fact]
    public void TheRegistryReportsUnpriceableRecordsWhenItLoads()
    {
        using var records = RecordFolder.Start(("GameResources/items.yaml", """
            weed: !CropData { id: weed, yield: 0 }
            hen: !ItemData { id: hen, craft_items: [[egg, 1]] }
            egg: !ItemData { id: egg, craft_items: [[hen, 1]] }
            bread: !ItemData { id: bread, craft_items: [[egg, 1]] }
            """));
        var errors = new List<string>();
        // Entries below error level are recorded as empty texts, so the comparison also fails if
        // loading logs anything else.
        void Record(LogEntry entry) => errors.Add(entry.Level == LogLevel.Error ? entry.Text : "");
        Log.Written += Record;

        TheData.Load();
        // The event is static; a handler left behind would go on collecting lines from later
        // tests.
        Log.Written -= Record;

        Assert.Equal(
            ["The crop 'weed' needs a Yield of at least 1.", "The item 'hen' is among its own ingredients.", "The item 'egg' is among its own ingredients."],
            errors);
        Assert.Equal(errors, records.TakeErrors());
        // Reporting does not drop a record: the faulty ones stay in the list beside the bread.
        Assert.Equal(4, ItemData.ilist.Count);
    }

    [Fact]
    public void AnInventoryKeepsNoEmptyEntriesAndKeepsItsOrder()
    {
        var contents = new InventoryData();
        contents.AddItem("wood", 5);
        contents.AddItem("stone", 2);
        // 5 - 9 falls below zero, so the entry is removed instead of kept negative. The later wood
        // is a new entry and goes behind stone, with a total of 2 + 1 = 3.
        contents.AddItem("wood", -9);
        contents.AddItem("iron", -3);
        contents.AddItem("wood", 1);

        Assert.Equal(["stone", "wood"], contents.items.Keys);
        Assert.Equal(3, contents.GetTotal());
    }

    [Fact]
    public void AnInventoryHoldsOnlyPositiveCounts()
    {
        var contents = new InventoryData();
        contents.AddItem("wood", 5);
        contents.AddItem("wood", -5);
        contents.SetItem("stone", 4);
        contents.SetItem("stone", 0);
        // The empty set is passed over, so only iron is added.
        contents.AddItem([new ItemSet(new ItemData { id = "iron" }, 2), new ItemSet()]);

        Assert.Equal(["iron"], contents.items.Keys);
        // Asking for zero succeeds even though wood has no entry left.
        Assert.True(contents.HasItem("wood", 0));
        Assert.False(contents.HasItem("iron", 3));
    }

    [Fact]
    public void GatheredGoodsWeighByTheirTierAndOtherGoodsWeighOne()
    {
        var gathering = new GroupData { SkillType = SkillType.Gathering };

        Assert.Equal(9, new ItemData { Tier = 6, groups = [gathering] }.cargo_size);
        Assert.Equal(1, new ItemData { Tier = 6 }.cargo_size);
        // The group makes the difference: at tier 2 a gathered good turns 7 into 3, while the
        // ungrouped item below keeps 7 even at tier 6.
        Assert.Equal(3, new ItemData { Tier = 2, groups = [gathering] }.GetQuantity(7));
        Assert.Equal(7, new ItemData { Tier = 6 }.GetQuantity(7));
    }

    [Fact]
    public void CargoIsWeighedByTheRecordOfEachId()
    {
        using var records = RecordFolder.Start(("GameResources/items.yaml", """
            Chop: !GroupData { id: chop, skillType: Gathering }
            stone: !ItemData { id: stone, tier: 3, groups: [Chop] }
            meat: !ItemUseData { id: meat, attributeRecovery: { Hunger: 20 } }
            kibble: !ItemUseData { id: kibble, attributeRecovery: { Hunger: 5, PetHunger: 30 } }
            """));
        // The records must be loaded before cargo is weighed or items are looked up by id.
        ItemData.Load(TheData.load_folder);
        var contents = new InventoryData();
        contents.AddItem("stone", 2);
        contents.AddItem("unknown", 4);

        Assert.Equal(10, contents.GetTotalCargo());
        // Plain totals need no record, so the unknown id counts: 2 + 4 = 6.
        Assert.Equal(6, contents.GetTotal());
        // Meat comes first and feeds Hunger, but the kibble is chosen, the one with PetHunger.
        Assert.Equal("kibble", ItemData.GetPetFood()?.id);
        // An attribute the record does not list reads as 0.
        Assert.Equal((20, 0), (ItemUseData.Get("meat")!.GetUseValue(AttributeType.Hunger), ItemUseData.Get("meat")!.GetUseValue(AttributeType.Thirst)));
    }

    [Fact]
    public void CropsGrowSlowerAndYieldMoreByTier()
    {
        Assert.Equal([2, 4, 6, 12], new[] { 2, 3, 5, 10 }.Select(crop => new CropData { Yield = crop }.GetModifiedYield()));
        // Each tier multiplies the duration by 1.05: 0.5, then 0.525, then 0.55125. Rounding to
        // six places removes floating-point noise before the exact comparison.
        Assert.Equal(
            [0.5, 0.525, 0.55125],
            new[] { 1, 2, 3 }.Select(tier => Math.Round(new CropData { Tier = tier }.PlantDurationMultiplier, 6)));
        // Speed is the inverse of duration: 1 / 0.5 = 2, compared to five decimals.
        Assert.Equal(2, new CropData().PlantSpeedMultiplier, 5);
        Assert.Equal(5.6f, new CropData().ReapSpeed);
    }
}
