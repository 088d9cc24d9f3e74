namespace Brindlemoor.Tests;

public class ItemTests
{
    [Fact]
    public void GatheredGoodsAndCropsAreWorthTheirTime()
    {
        var gathered = Enumerable.Range(1, 7).Select(tier => new ItemData { Tier = tier }.GetTradeValue());

        Assert.Equal([3, 4, 6, 9, 14, 24, 66], gathered);
        Assert.Equal(5, new CropData { Yield = 4 }.GetTradeValue());
        Assert.Equal(0, new ItemData { TradeValueOverride = 0 }.GetTradeValue());
    }

    [Theory]
    [InlineData(SkillType.None, 51)]
    [InlineData(SkillType.Building, 99)]
    [InlineData(SkillType.Cooking, 37)]
    public void CraftedGoodsAddTheirLabourToTheirIngredients(SkillType skill, int worth)
    {
        var product = new ItemData { craft_items = [new(new ItemData(), 2)], groups = [new() { SkillType = skill }] };

        Assert.Equal(worth, product.GetTradeValue());
    }

    [Fact]
    public void ARepeatedIngredientIsSummedInItsFirstPlace()
    {
        ItemData wood = new(), stone = new();
        var recipe = new CraftData { craft_items = [new(wood, 3), new(stone, 1), new(), new(wood, 4)] };

        Assert.Equal([(wood, 7), (stone, 1)], recipe.GetItemCraftCost().Select(set => (set.item, set.quantity)));
    }

    [Fact]
    public void RecordsThatCannotBePricedAreFound()
    {
        ItemData hen = new() { id = "hen" }, egg = new() { id = "egg", craft_items = [new(hen, 1)] };
        hen.craft_items = [new(egg, 1)];
        var omelette = new ItemData { id = "omelette", craft_items = [new(egg, 2)] };

        Assert.Collection(
            RecordFaults.Find([omelette, egg, new CropData { id = "weed" }]),
            fault => Assert.Contains("'egg'", fault),
            fault => Assert.Contains("'weed'", fault));
    }

    [Fact]
    public void AnInventoryKeepsNoEmptyEntriesAndKeepsItsOrder()
    {
        var contents = new InventoryData();
        contents.AddItem("wood", 5);
        contents.AddItem("stone", 2);
        contents.AddItem("wood", -9);
        contents.AddItem("iron", -3);
        contents.AddItem("wood", 1);

        Assert.Equal(["stone", "wood"], contents.items.Keys);
        Assert.Equal(3, contents.GetTotal());
    }
}
