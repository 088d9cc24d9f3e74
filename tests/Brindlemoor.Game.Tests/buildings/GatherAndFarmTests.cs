/*
 * Follows wood and wheat from the land to the stock, with the villager doing the work while the
 * game runs. The gathering tests check which order GatherManager offers next and that marks
 * survive a restart. The farming tests take a plot from site to reaped crop, then move or tear
 * down the planter beneath it and expect the plot to follow. Each test that counts a good first
 * sets its stock to zero, so the final number is the yield alone.
 */
namespace Brindlemoor.Tests;

/// <summary>Gather orders and farms: what the villagers take from the land reaches the stock in full.</summary>
public class GatherAndFarmTests
{
    [Fact]
    public void GatherOrdersGoByTierThenByMarkingSurviveARestartAndYieldExactlyTheirValue()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 0;
        var first = game.Plant("Tree", (-9, 6), value: 4);
        var second = game.Plant("Tree", (3, 0), value: 4);
        var higher = game.Plant("Tree", (8, 6), value: 4);
        // A higher tier would be locked for a new villager.
        first.TierModifier = second.TierModifier = -1;
        var manager = GatherManager.Instance;

        manager.TryMarkHarvest((-9, 6), GroupOf("Chop"));
        // A group that does not cover trees must leave the tree unmarked.
        manager.TryMarkHarvest((3, 0), GroupOf("MineStone"));
        Assert.False(second.IsMarkedForGather);
        manager.TryMarkHarvest((3, 0), GroupOf("Chop"));
        manager.TryMarkHarvest((8, 6), GroupOf("Chop"));
        // Marking a tree again must neither add a second order nor move it behind the one marked
        // later.
        first.MarkForGather();

        Assert.Equal([higher, first, second], manager.DescendingTierGatherOrders.Value);
        // Tier outweighs distance: seen from the origin, the tree at (3, 0) is far nearer than the
        // one at (8, 6), yet the latter is offered.
        Assert.Same(higher, manager.GetNextGatherableForColonist(Vector3.Zero, game.Villagers[0]));

        game.Restart();
        Assert.Equal(3, GatherManager.Instance.GatherOrders.Count);
        Assert.All(Marked, resource => Assert.True(resource?.IsMarkedForGather));
        game.RunUntil(() => Marked.All(resource => resource is null), seconds: 600);
        // A tree leaves the map before its wood is in the stock, so the last load gets 20 seconds
        // to arrive. Three trees of 4 make 12.
        game.RunFor(20);

        Assert.Equal(12, game.Stock["wood"]);
        Assert.Empty(GatherManager.Instance.GatherOrders);
    }

    [Fact]
    public void AnUnmarkedOrderIsNeverOfferedAndMarkingItAgainAddsItOnce()
    {
        using var game = TestGame.WithStockpile();
        var tree = game.Plant("Tree", (3, 0), value: 4);
        tree.MarkForGather();
        tree.UnmarkForHarvest();

        Assert.Null(GatherManager.Instance.GetNextGatherableForColonist(Vector3.Zero, game.Villagers[0]));
        tree.MarkForGather();
        // A leftover from the first marking would show up here as a second entry.
        Assert.Single(GatherManager.Instance.GatherOrders);
        Assert.Same(tree, GatherManager.Instance.GetNextGatherableForColonist(Vector3.Zero, game.Villagers[0]));
    }

    [Fact]
    public void APlotIsBuiltPlantedGrownAndReapedAndItsCropReachesTheStock()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wheat"] = 0;
        var farm = game.Plan("wheat_plot", (3, 2)).Require<Farm>();

        game.RunUntil(() => farm.construction!.IsCompleted(), seconds: 120);
        game.RunUntil(() => farm.IsPlanted, seconds: 120);
        Assert.True(farm.IsGrowing);
        // Skips nearly all of the growing time but leaves the last step to the game, so ripening
        // itself is still tested.
        farm.GrowingProgress = Farm.GrowTime - 0.01f;
        game.RunUntil(() => farm.IsGrown, seconds: 120);
        game.RunUntil(() => game.Stock["wheat"] > 0, seconds: 300);

        Assert.Equal(farm.Crop.GetModifiedYield(), game.Stock["wheat"]);
        // The villager may already have planted the plot again by now, so either state is right.
        Assert.True(farm.ReadyToPlant || farm.IsGrowing);
    }

    [Fact]
    public void APlotMovedWithItsPlanterIsWorkedAtItsNewPlace()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wheat"] = 0;
        var planter = game.Build("planter", (3, 2));
        var farm = game.Build("wheat_plot", (3, 2)).Require<Farm>();
        game.Step(2);
        Assert.Same(planter.data, farm.GetUnderlyingStructureData());
        // Reading the positions before the move gives a remembered value the chance to go stale,
        // which the check after the move would catch.
        _ = farm.interact.InteractPositions.Value;

        game.LookAt(new Vector2(-6, 5));
        Construction.CreateMoveBuildMode(planter.buildable);
        game.Player.Tap(new Vector2(-6, 5));
        UIManager.Instance.OnClickBuildConfirm();
        game.Step(2);

        // The plot that came along is the same object, found under its new cell.
        Assert.Same(farm, World.Instance.Farms!.GetTile((-6, 5))?.Get<Farm>());
        Assert.Equal([new Int2(-6, 5)], farm.interact.InteractPositions.Value);
        (farm.IsPlanted, farm.GrowingProgress) = (true, Farm.GrowTime);
        // The ripe crop can only reach the stock if the villager finds the plot at its new place.
        game.RunUntil(() => game.Stock["wheat"] > 0, seconds: 300);
        Assert.Equal(new Int2(-6, 5), Int2.Round(farm.Transform.Position.XY()));
    }

    [Fact]
    public void TearingDownAPlanterTakesItsPlotsWithIt()
    {
        using var game = TestGame.WithStockpile();
        var planter = game.Build("planter", (3, 2));
        var farm = game.Build("wheat_plot", (3, 2)).Require<Farm>();

        planter.Deconstruct();
        game.Step(2);

        Assert.False(farm.Exists());
        // The farm layer must also forget the plot, or its cell would still look taken.
        Assert.Null(World.Instance.Farms!.GetTile((3, 2)));
    }

    /// <summary>
    /// Looks the cells up anew at each use, so after a restart it finds the loaded trees. A felled
    /// tree gives null.
    /// </summary>
    private static IEnumerable<Gatherable?> Marked => new Int2[] { (-9, 6), (3, 0), (8, 6) }
        .Select(cell => World.Instance.Structures.GetTile(cell)?.Get<Gatherable>());

    private static GroupData GroupOf(string id) => GroupData.FindByName(id)!;
}
