/*
 * Places rock in blocks until a share of the map is covered, then turns part of it into iron.
 * CreateRocks keeps boulder and mountain cells in separate sets, because SpawnIron treats them
 * differently: a boulder is converted as a whole, while a mountain gets a vein of four hidden
 * cells. The sets hold only cells where a template was really placed, and their sizes decide when
 * to stop.
 */
namespace Brindlemoor;

public abstract partial class GenConfig
{
    private const int baseWorldMargin = 2;
    private const int BoulderRadius = 1;

    private static TileLayer Structures => World.Instance.Structures;

    /// <summary>Strews boulders and mountains, turns some of them into iron, and answers with all their cells.</summary>
    public OrderedSet<Int2> CreateRocks(RockGenConfig rockGenConfig)
    {
        var size = World.Instance.MapDimensions;
        // A share of 0.11 on 46 by 46 cells gives 232. The last block is not cut to fit, so the
        // total may go over.
        var totalRockCells = Maths.FloorToInt(rockGenConfig.percentRock * size.X * size.Y);
        var (boulders, mountains) = (new OrderedSet<Int2>(), new OrderedSet<Int2>());
        Landscaping.Retry(CreateBlock, () => RocksCreated() < totalRockCells);
        SpawnIron(rockGenConfig, RocksCreated(), boulders, mountains);
        return [.. boulders, .. mountains];

        int RocksCreated() => boulders.Count + mountains.Count;

        void CreateBlock()
        {
            // The list of radii must end with the largest, since the first block takes the last
            // entry whatever is drawn here.
            var drawn = rockGenConfig.boulderRadiusValues.GetRandomWeightedValue();
            // Every map gets at least one mountain of the largest kind.
            var radius = RocksCreated() == 0 ? rockGenConfig.boulderRadiusValues[^1].value : drawn;
            var block = World.Instance.GetRandomPosition(radius + baseWorldMargin).ExpandToRect(radius);
            if (radius > BoulderRadius)
            {
                CreateMountain(block, mountains);
            }
            else
            {
                CreateBoulder(block, boulders);
            }
        }
    }

    public void SpawnIron(RockGenConfig rockGenConfig, int rocksCreated, OrderedSet<Int2> boulders, OrderedSet<Int2> mountains)
    {
        // With 232 rock cells and a share of 0.1, 23 are wanted. Iron comes in groups, so 22
        // placed and a vein of four more end at 26.
        var wanted = Maths.FloorToInt(rockGenConfig.percentRockAsIron * rocksCreated);
        var (untriedBoulders, untriedMountains) = (boulders.ToList(), mountains.ToList());
        var ironPlaced = 0;
        Landscaping.Retry(() => ironPlaced += PlaceIron(), () => ironPlaced < wanted);

        int PlaceIron()
        {
            // The roll chooses the kind of rock before a cell is taken. If that kind has no
            // untried cells left, the attempt places nothing.
            if (rockGenConfig.chanceIronInMountain.RandomRoll())
            {
                return TakeRandom(untriedMountains) is { } corner ? CreateVein(corner, mountains) : 0;
            }
            return TakeRandom(untriedBoulders) is { } cell ? ConvertStoneBouldersToIron(cell, []) : 0;
        }
    }

    public bool BouldersTooClose(List<Int2> cells) =>
        cells.SelectMany(cell => cell.GetAdjacent()).Any(neighbour => IsStoneBoulder(Structures.GetTile(neighbour)));

    /// <summary>
    /// Not bounding rooms sets a boulder apart from a mountain, and the item that it yields sets it
    /// apart from iron. An empty cell gives false.
    /// </summary>
    public bool IsStoneBoulder(SceneObject? tile) =>
        tile?.Get<Structure>() is { BoundsRooms: false } && tile.Get<Gatherable>()?.item == Templates.StoneItemData;

    /// <summary>Turns the boulder at a cell, and all that touch it, into iron, and counts the cells.</summary>
    public int ConvertStoneBouldersToIron(Int2 cell, HashSet<Int2> visited)
    {
        // Stops at cells already visited or no longer stone. A lone boulder of 2 by 2 cells gives
        // 4, and its other three cells give 0 when they are drawn later.
        if (!IsStoneBoulder(Structures.GetTile(cell)) || !visited.Add(cell))
        {
            return 0;
        }
        return (ReplaceWithIron(cell) ? 1 : 0) + cell.GetAdjacent().Sum(next => ConvertStoneBouldersToIron(next, visited));
    }

    /// <summary>
    /// Takes the cell out of the list, so that none is tried twice, and answers null once the list
    /// is empty.
    /// </summary>
    private static Int2? TakeRandom(List<Int2> cells)
    {
        if (cells.Count == 0)
        {
            return null;
        }
        var cell = cells.GetRandom();
        cells.Remove(cell);
        return cell;
    }

    private void CreateBoulder(IntRect block, OrderedSet<Int2> boulders)
    {
        var cells = block.ToPositions(maxInclusive: false);
        // The whole block is checked before any of it is placed, or its own cells would count as
        // neighbours. Keeping boulders apart also stops one conversion from spreading to the next.
        if (!BouldersTooClose(cells))
        {
            boulders.UnionWith(cells.Where(cell => Landscaping.Place(cell, Templates.StoneBoulderTemplate) is not null));
        }
    }

    private void CreateMountain(IntRect block, OrderedSet<Int2> mountains)
    {
        foreach (var cell in block.ToPositions(maxInclusive: false).Except(block.GetCorners()))
        {
            // Mountains may overlap, and only cells newly filled get a floor and count towards the
            // total.
            if (Landscaping.Place(cell, Templates.StoneMountainTemplate) is not null)
            {
                Landscaping.LayFloor(cell, Templates.StoneFloorTemplate);
                mountains.Add(cell);
            }
        }
    }

    /// <summary>Turns the square below and left of a cell into iron, provided that mountain hides it all round.</summary>
    private int CreateVein(Int2 corner, OrderedSet<Int2> mountains)
    {
        var square = corner.ExpandToRect(1).ToPositions(maxInclusive: false);
        // The neighbours of all four cells must belong to a mountain, so a corner near the rim
        // gives 0 and leaves the rock as it was.
        return square.SelectMany(cell => cell.GetSurrounding()).All(mountains.Contains) ? square.Count(ReplaceWithIron) : 0;
    }

    private bool ReplaceWithIron(Int2 cell)
    {
        // The stone has to go before the iron can take its cell.
        Structures.DestoryTile(cell);
        return Landscaping.Place(cell, Templates.IronBoulderTemplate) is not null;
    }
}
