/*
 * Derives from the tiles in a cell whether it can be walked on, and mirrors the answer into the
 * walk and phase graphs. Tile changes only queue a cell; the queue is drained in the frame update,
 * or at once on request. The graphs start out wholly walkable, matching the default for unknown
 * cells, so a graph is written only when an answer differs from the last one.
 */
namespace Brindlemoor;

/// <summary>Knows which cells can be walked on, and keeps the path graphs in step.</summary>
[UpdateOrder(FrameOrder.Walkability)]
public sealed class MoveDataLayer : SceneSingleton<MoveDataLayer>, IInfoLayer
{
    public const int WALKABLE_TAG = 1;
    public const int UNWALKABLE_TAG = 2;

    /// <summary>Paints the blocked cells red.</summary>
    public bool IsDebugging;

    private readonly Dictionary<Int2, MoveData> moveData = [];
    private readonly List<Int2> positionsToUpdate = [];

    /// <summary>
    /// Turns an index into a bit mask: graph 0 gives 1, graph 1 gives 2.
    /// </summary>
    public static int GraphConstraint(int graphIndex) => 1 << graphIndex;

    public static void ApplyToGraphs(Vector3 worldPosition, bool canMove)
    {
        var (paths, side) = (World.Instance.Pathfinder, World.Instance.CellSize);
        var tag = canMove ? WALKABLE_TAG : UNWALKABLE_TAG;
        paths.UpdateRegion(worldPosition, side, GraphConstraint(World.WalkGraphIndex), walkable: canMove);
        paths.UpdateRegion(worldPosition, side, GraphConstraint(World.PhaseGraphIndex), tag: tag);
    }

    public static void MakeAllWalkable()
    {
        var world = World.Instance;
        // The region takes a single side, so the longer one is used: a 60 by 40 map gives 60.
        var side = Math.Max(world.MapDimensions.X, world.MapDimensions.Y);
        world.Pathfinder.UpdateRegion(world.WorldBounds.Value.Center, side, Pathfinder.AllGraphs, true, WALKABLE_TAG);
    }

    /// <summary>A cell that was never looked at, such as one off the map, counts as walkable.</summary>
    public bool IsTileMovable(Int2 cell) => !moveData.TryGetValue(cell, out var data) || data.canMove;

    /// <summary>
    /// Waiting for the drain lets a replacement settle: its removal and addition queue the cell
    /// twice, and both visits see the final tile.
    /// </summary>
    public void OnTileChange(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer) =>
        RefreshPosition(position);

    public void RefreshPosition(Int2 cell, bool instnatly = false)
    {
        positionsToUpdate.Add(cell);
        if (instnatly)
        {
            // Drains the whole queue, including cells that others queued earlier.
            UpdateQueuedPositions();
        }
    }

    public void RefreshPositions(IEnumerable<Int2> cells, bool instnatly = false)
    {
        positionsToUpdate.AddRange(cells);
        if (instnatly)
        {
            UpdateQueuedPositions();
        }
    }

    public void RefreshAllPositions() => RefreshPositions(World.Instance.MapRect.ToPositions(maxInclusive: false));

    public void UpdateQueuedPositions()
    {
        foreach (var cell in positionsToUpdate)
        {
            UpdatePosition(cell);
        }
        positionsToUpdate.Clear();
    }

    public void UpdatePosition(Int2 cell)
    {
        var world = World.Existing;
        // Without a world the comparison is null against true, so the cell is recorded as walkable
        // and no graph is touched.
        var canMove = world?.AnyTileAt(cell, static tile => tile.BlockingMovement) != true;
        // Must be worked out before the new value is stored. A first look at a free cell compares
        // true with the default true and writes nothing; a blocked one differs and is written.
        var hasChanged = canMove != IsTileMovable(cell);
        moveData[cell] = new MoveData(canMove);
        if (hasChanged && world is not null)
        {
            ApplyToGraphs(world.Grid.CellToWorld(cell), canMove);
        }
    }

    /// <summary>Writes what is known into graphs that a scan has emptied.</summary>
    public void RefreshAllToGraphs()
    {
        MakeAllWalkable();
        // Only blocked cells need writing, as the call above has just made the rest walkable.
        foreach (var (cell, _) in moveData.Where(entry => !entry.Value.canMove))
        {
            ApplyToGraphs(World.Instance.Grid.CellToWorld(cell), canMove: false);
        }
    }

    protected override void OnCreate() => MakeAllWalkable();

    protected override void OnStart()
    {
        RefreshAllPositions();
        if (IsDebugging)
        {
            Owner.Add(new BlockedCellOverlay { SortingLayer = SortingLayer.AboveWorld });
        }
    }

    protected override void OnUpdate() => UpdateQueuedPositions();
}
