/*
 * Generates real maps and counts what stands on them against the generator's own settings. Count
 * reads the structure and floor layers of the current world, so it has to follow Generate.
 * Repeatability is checked by comparing MapContents between runs, and the tree amounts are checked
 * alone, with only the map's dimensions set.
 */
namespace Brindlemoor.Tests;

/// <summary>Each generator fills each map size with its share of trees and rock, the same way for the same seed.</summary>
public class GenerationTests
{
    public static TheoryData<GenType, WorldSize> Maps => new()
    {
        { GenType.Classic, WorldSize.SMALL }, { GenType.Classic, WorldSize.MEDIUM }, { GenType.Classic, WorldSize.LARGE },
        { GenType.Forest, WorldSize.SMALL }, { GenType.Forest, WorldSize.MEDIUM }, { GenType.Forest, WorldSize.LARGE },
        { GenType.Mountain, WorldSize.SMALL }, { GenType.Mountain, WorldSize.MEDIUM }, { GenType.Mountain, WorldSize.LARGE },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void AMapHasItsSharesAndASeedRepeatsIt(GenType type, WorldSize size)
    {
        using var game = new TestGame();
        game.Generate(type, size, seed: 4242);
        var generator = GenerationManager.Instance.GenConfigs[type];
        var (side, rocks) = (GenerationManager.WorldSizeMap[size], generator.RockGenConfig);
        var counts = Count();

        Assert.Equal(generator.TreeAmount, counts.Trees);
        Assert.Equal(generator.BigTreeAmount, counts.BigTrees);
        // The target is a share of the whole map's area, rounded down. The map may exceed it by up
        // to 95 cells but may not fall short.
        var rockTarget = (int)MathF.Floor(rocks.percentRock * side.X * side.Y);
        Assert.InRange(counts.Rock, rockTarget, rockTarget + 95);
        // Iron is measured against the rock actually placed, not the target, and there must be at
        // least one piece.
        Assert.InRange(counts.Iron, 1, (int)MathF.Floor(rocks.percentRockAsIron * counts.Rock) + 3);
        Assert.Equal(counts.Mountain, counts.UnderStoneFloor);
        Assert.All(World.Instance.Structures.ObjectGrid.OccupiedCells, cell => Assert.True(World.Instance.IsInBuildingBounds(cell)));

        var first = game.MapContents();
        game.Generate(type, size, seed: 4242);
        Assert.Equal(first, game.MapContents());
        // A neighbouring seed must give another map; otherwise a generator that ignored its seed
        // would pass the check above.
        game.Generate(type, size, seed: 4243);
        Assert.NotEqual(first, game.MapContents());
    }

    [Theory]
    [InlineData(GenType.Classic, WorldSize.SMALL, 58, 16)]
    [InlineData(GenType.Classic, WorldSize.MEDIUM, 88, 25)]
    [InlineData(GenType.Forest, WorldSize.SMALL, 230, 16)]
    public void TreeAmountsAreReckonedInSinglePrecision(GenType type, WorldSize size, int trees, int bigTrees)
    {
        using var game = new TestGame();
        // The amounts follow the world's dimensions, so these are set before the amounts are read:
        // Classic gives 58 trees on a small map and 88 on a medium one.
        World.Instance.MapDimensions = GenerationManager.WorldSizeMap[size];
        var generator = GenerationManager.Instance.GenConfigs[type];
        Assert.Equal((trees, bigTrees), (generator.TreeAmount, generator.BigTreeAmount));
    }

    private static (int Trees, int BigTrees, int Rock, int Iron, int Mountain, int UnderStoneFloor) Count()
    {
        var world = World.Instance;
        // Pairs each occupied cell with its tile, so all the counts below are counts of cells.
        var standing = world.Structures.ObjectGrid.OccupiedCells.Select(cell => (cell, tile: world.Structures.GetTile(cell)!)).ToList();
        int Tagged(string tag) => standing.Count(each => each.tile.Tag == tag);
        var trees = standing.Where(each => each.tile.Tag == "Tree").ToList();
        // Big trees carry the same tag as the others and are told apart by their value of 100, so
        // they are subtracted from the trees below.
        var bigTrees = trees.Count(each => each.tile.Require<Gatherable>().value == 100);
        var mountain = standing.Where(each => each.tile.Tag == "StoneMountain").ToList();
        // A mountain cell without a floor gives null here and is not counted, which makes the two
        // totals differ in the test.
        var floored = mountain.Count(each => world.Floors.GetTile(each.cell)?.Name == "NaturalStoneFloor");
        return (trees.Count - bigTrees, bigTrees, Tagged("StoneMountain") + Tagged("StoneBoulder") + Tagged("IronBoulder"),
            Tagged("IronBoulder"), mountain.Count, floored);
    }
}
