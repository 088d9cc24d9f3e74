/*
 * Works out where characters stand to use an object, and answers questions of distance and reach
 * about those points. SetLocalPositions derives offsets from the tile's footprint, at start or on
 * the first read of LocalInteractionPoints. FindCells then adds the object's position and rounds
 * to whole cells. InteractPositions caches that result, so a change of offsets or position must be
 * followed by an invalidation before the cells are read again.
 */
namespace Steadfold;

public partial class Interactable
{
    private readonly List<Vector2> _localInteractionPoints = [];
    private readonly List<Int2> _cells = [];

    /// <summary>The world cells of the points. The list is refilled when the object has moved.</summary>
    public VarCache<List<Int2>> InteractPositions { get; }

    public List<Vector2> LocalInteractionPoints
    {
        get
        {
            // Empty means not built yet. SetLocalPositions leaves at least one point, so the count
            // read through here is never 0.
            if (_localInteractionPoints.Count == 0)
            {
                SetLocalPositions();
            }
            return _localInteractionPoints;
        }
    }

    public int interactionPointCount => LocalInteractionPoints.Count;

    public int UseMax => interactionPointCount;

    public static bool IsPositionOnMovableTile(Vector2 point)
    {
        var world = World.Instance;
        return world.MoveInfoLayer.IsTileMovable(world.Grid.PosToClosestTilePos(point));
    }

    public void SetLocalPositions()
    {
        if (_localInteractionPoints.Count == 0 && Get<GameTile>() is { } tile)
        {
            InitInteractionPointsFromTile(tile);
        }
        // Without a tile, or with a footprint that yields no cells, the object's own centre
        // becomes its single point.
        if (_localInteractionPoints.Count == 0)
        {
            _localInteractionPoints.Add(Vector2.Zero);
        }
        InteractPositions.Invalidate();
    }

    public void InitInteractionPointsFromTile(GameTile gameTile)
    {
        var grid = World.Instance.Grid;
        var footprint = grid.PosToClosestGridRect(Vector2.Zero, gameTile.TileDimensions);
        _localInteractionPoints.Clear();
        if (PointsLayout == InteractableLayout.POINT_ON_TOP)
        {
            _localInteractionPoints.Add(grid.Snap(footprint));
            return;
        }
        foreach (var cell in footprint.AdjacentPositions())
        {
            // The footprint is laid out round the world origin, so taking off its centre leaves an
            // offset that holds wherever the object stands.
            _localInteractionPoints.Add(grid.Snap(cell) - footprint.Center);
        }
    }

    public Vector2 GetInteractPosition(int index) => InteractPositions.Value.TryGetValue(index);

    public Vector2 GetInteractCenter() => Transform.Position.XY();

    public Vector3 GetInteractCenter(int index) => Transform.Position;

    public bool IsInteractPositionMovable(int index) => IsPositionOnMovableTile(GetInteractPosition(index));

    public bool OnMovableTile() => InteractPositions.Value.Exists(static cell => IsPositionOnMovableTile(cell));

    /// <summary>
    /// One point in the character's area is enough, and points taken by others count too. Without a
    /// character, any point on a movable tile will do.
    /// </summary>
    public bool IsReachableBy(Character? character)
    {
        if (!character.Exists())
        {
            return OnMovableTile();
        }
        foreach (var cell in InteractPositions.Value)
        {
            if (PathReachability.SameArea(character.Transform.Position, cell.ToVector3()))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsInRange(Vector3 position, float range) => Vector3.Distance(Transform.Position, position) <= range;

    /// <summary>
    /// Measured to the points, not to the object's centre: for a cell at (3, 4), a position of
    /// (3.05, 4) is in range and (3.2, 4) is not.
    /// </summary>
    public bool IsInUseRange(Vector3 position)
    {
        foreach (var cell in InteractPositions.Value)
        {
            if (Vector2.Distance(cell, position.XY()) <= MIN_DISTANCE_TO_INTERACT)
            {
                return true;
            }
        }
        return false;
    }

    private List<Int2> FindCells()
    {
        var center = GetInteractCenter();
        _cells.Clear();
        foreach (var point in LocalInteractionPoints)
        {
            // A centre of (10.2, 4) and an offset of (0, 1) give (10.2, 5), which rounds to the
            // cell (10, 5).
            _cells.Add(Int2.Round(center + point));
        }
        return _cells;
    }
}
