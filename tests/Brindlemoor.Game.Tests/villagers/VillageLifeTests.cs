namespace Brindlemoor.Tests;

/// <summary>The player gives orders once, and the village does the rest.</summary>
public class VillageLifeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(SpeedControls.FastSpeed)]
    public void AVillagerTurnsTreesIntoAHomeAndWheatIntoBread(float speed)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        TheGame.Get().SetGameSpeedMultiplier(speed);
        game.Stock["wood"] = game.Stock["wheat"] = game.Stock["foodBread"] = 0;
        var tree = game.Plant("Tree", (-8, 2), value: 400);
        tree.MarkForGather();
        game.PlanRoom(new IntRect(1, 1, 5, 5));
        game.Plan("wood_door", (3, 1));
        game.Plan("bed", (2, 3));
        game.Plan("kitchen", (-1, -6));
        var farms = Enumerable.Range(3, 3).Select(x => game.Plan("wheat_plot", (x, -3)).Require<Farm>()).ToList();

        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 900);
        Assert.True(villager.character.CanReach(Storage.GetAll()[0].interact));

        tree.UnmarkForHarvest();
        villager.attributes.FillAttribute(AttributeType.Hunger);
        game.RunUntil(() => farms.TrueForAll(farm => farm.IsPlanted), seconds: 300);
        farms.ForEach(farm => farm.GrowingProgress = Farm.GrowTime);
        game.RunUntil(() => game.Stock["foodBread"] > 0, seconds: 300);

        var loaves = game.Stock["foodBread"];
        villager.attributes.SetAttribute(AttributeType.Hunger, 10);
        game.RunUntil(() => villager.attributes.GetAttributeValue(AttributeType.Hunger) > 10);
        Assert.True(game.Stock["foodBread"] < loaves);

        villager.attributes.SetAttribute(AttributeType.Energy, 10);
        game.RunUntil(() => villager.attributes.GetAttributeValue(AttributeType.Energy) > 99, seconds: 300);
        game.RunUntil(() => villager.GetCurrentAction() is not ActionRecover, seconds: 5);
    }

    [Fact]
    public void ATreeGivesExactlyItsValue()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 0;
        var tree = game.Plant("Tree", (3, 0), value: 3);

        tree.MarkForGather();
        game.RunUntil(() => game.Stock["wood"] > 0);

        Assert.Equal(3, game.Stock["wood"]);
        Assert.False(tree.Exists());
    }

    [Fact]
    public void TheProductOfTheLastIngredientsReachesTheStock()
    {
        using var game = TestGame.WithStockpile();
        game.Build("kitchen", (2, 2));
        game.Stock["foodBread"] = 0;
        game.Stock["wheat"] = ItemData.Get("foodBread")!.GetCraftCost().items[ItemData.Get("wheat")!];

        game.RunUntil(() => game.Stock["foodBread"] == 1);

        Assert.Equal(0, game.Stock["wheat"]);
    }

    [Fact]
    public void AFarmerWithEndlessPlotsStillBringsTheHarvestHome()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wheat"] = 0;
        var farm = game.Build("wheat_plot", (2, 2)).Require<Farm>();

        game.RunUntil(() =>
        {
            (farm.IsPlanted, farm.GrowingProgress) = (true, Farm.GrowTime);
            return game.Stock["wheat"] > 0;
        }, seconds: 300);
    }

    [Fact]
    public void TwoVillagersOnOneBuildingRefundItOnce()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        var kitchen = game.Build("kitchen", (2, 2));
        var cost = kitchen.data.GetCraftCost().items[ItemData.Get("wood")!];
        game.Stock["wood"] = 0;

        kitchen.SetDeconstruction(true);
        game.RunUntil(() => game.Stock["wood"] > 0);
        game.RunFor(10);

        Assert.Equal(cost, game.Stock["wood"]);
    }

    [Fact]
    public void BuildersRacingForTheLastWoodReportNothing()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        game.RunFor(1);
        Construction[] walls = [game.Plan("wood_wall", (4, 1)), game.Plan("wood_wall", (4, -1))];
        game.Stock["wood"] = walls[0].data.GetCraftCost().items[ItemData.Get("wood")!];

        game.RunUntil(() => walls.Any(wall => wall.IsCompleted()));
        game.RunFor(2);

        Assert.Single(walls, wall => wall.IsCompleted());
        Assert.All(game.Villagers, villager => Assert.True(ActionIdle.IsIdleBacuseNoWood(villager.character)));
    }

    [Fact]
    public void EatersRacingForTheLastLoafReportNothing()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        game.RunFor(1);
        // A new village starts with berries, which feed the hungry as well.
        (game.Stock["wheat"], game.Stock["berry"], game.Stock["foodBread"]) = (0, 0, 1);
        game.Villagers.ToList().ForEach(villager => villager.attributes.SetAttribute(AttributeType.Hunger, 10));

        game.RunFor(5);

        Assert.Single(game.Villagers, villager => villager.attributes.GetAttributeValue(AttributeType.Hunger) > 10);
    }

    [Fact]
    public void WhoeverAteStandingTriesANewTableOnce()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["foodBread"] = 50;
        game.Villagers[0].attributes.SetAttribute(AttributeType.Hunger, 10);
        game.RunFor(5);
        var afterStanding = game.Stock["foodBread"];

        game.Build("table", (3, 3));
        game.RunFor(10);
        var afterSitting = game.Stock["foodBread"];
        game.RunFor(10);

        Assert.True(afterSitting < afterStanding && afterStanding < 50);
        Assert.Equal(afterSitting, game.Stock["foodBread"]);
    }
}
