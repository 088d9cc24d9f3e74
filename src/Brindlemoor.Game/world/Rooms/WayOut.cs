namespace Brindlemoor;

/// <summary>
/// Whether a room keeps a way out, asked of a building before it is set down. It reads the village as it will be once
/// every site is built: a wall still being built stands in the way already, and trees and rocks do not, since they
/// can be cleared. A door must open onto free ground on both its sides, and nothing may stand where it shuts the
/// only door of a room. Furniture and workshops, which are no part of a room's shell, may not shut the only way out of
/// a room's floor either, door or gap, nor close round a villager.
/// </summary>
public static class WayOut
{
    /// <summary>A space of more cells than this counts as open ground: no room is so large.</summary>
    private const int OpenGround = 1200;

    private static readonly Int2[] Sides = [Int2.Up, Int2.Down, Int2.Left, Int2.Right];
    private static readonly HashSet<Int2> _visited = [];
    private static readonly Queue<Int2> _frontier = new();
    private static readonly HashSet<Int2> _covered = [];
    private static readonly HashSet<Int2> _villagers = [];
    private static readonly Func<Int2, bool> _isDoor = IsDoorAt;
    private static readonly Func<Int2, bool> _isLivedIn = IsLivedIn;

    /// <summary>Whether a building may stand where it is held without leaving a room, or itself, with no way out.</summary>
    public static bool KeepsAWayOut(GameTile building)
    {
        if (IsDoor(building))
        {
            return building.TileDimensions != Int2.One || OpensOnBothSides(building.GetLowerLeftCell());
        }
        if (!building.CanBlockMovement)
        {
            return true;
        }
        return building is Structure { BoundsRooms: true } ? !ShutsADoor(building.ClosestPositions) : !ShutsSomeoneIn(building.ClosestPositions);
    }

    /// <summary>Whether a door in a cell has free ground on two opposite sides, so that one can walk through it.</summary>
    public static bool OpensOnBothSides(Int2 door) =>
        (IsPassable(door + Int2.Up, null) && IsPassable(door + Int2.Down, null))
        || (IsPassable(door + Int2.Left, null) && IsPassable(door + Int2.Right, null));

    /// <summary>
    /// Whether blocking these cells would shut a space with a door in it off from open ground that it reaches now:
    /// the door of a room that then leads nowhere.
    /// </summary>
    public static bool ShutsADoor(IReadOnlyCollection<Int2> blocked) =>
        blocked.Any(IsNextToADoor) && ShutsOff(blocked, _isDoor);

    /// <summary>
    /// Whether blocking these cells would shut off from open ground, which it reaches now, a space that holds a door, a
    /// room's floor or a villager.
    /// </summary>
    public static bool ShutsSomeoneIn(IReadOnlyCollection<Int2> blocked)
    {
        // A space is closed only against what stands already: a piece with nothing round it closes none.
        if (!blocked.Any(IsNextToAnObstacle))
        {
            return false;
        }
        _villagers.Clear();
        foreach (var colonist in Colonist.colonist_list)
        {
            if (colonist.IsPresent)
            {
                _villagers.Add(Int2.Round(colonist.Transform.Position.XY()));
            }
        }
        return ShutsOff(blocked, _isLivedIn);
    }

    /// <summary>Whether blocking these cells would shut a space that holds what is asked for off from open ground.</summary>
    private static bool ShutsOff(IReadOnlyCollection<Int2> blocked, Func<Int2, bool> holds)
    {
        var blocking = blocked as ISet<Int2> ?? new HashSet<Int2>(blocked);
        // Every cell of a space that has been walked gives the same answer, which so far was no.
        _covered.Clear();
        foreach (var cell in blocked)
        {
            foreach (var side in Sides)
            {
                var next = cell + side;
                if (_covered.Contains(next) || blocking.Contains(next) || !IsPassable(next, blocking))
                {
                    continue;
                }
                var (open, held) = Fill(next, blocking, holds);
                if (!open && held)
                {
                    if (Fill(next, null, holds).Open)
                    {
                        return true;
                    }
                    continue;
                }
                _covered.UnionWith(_visited);
            }
        }
        return false;
    }

    /// <summary>Whether anything that blocks the way stands, or is being built, in a cell; trees and rocks aside.</summary>
    public static bool IsPassable(Int2 cell, ISet<Int2>? blocked)
    {
        if (!World.Instance.MapRect.Contains(cell) || blocked?.Contains(cell) == true)
        {
            return false;
        }
        foreach (var layer in World.Instance.TileLayers)
        {
            if (layer.GetTile<GameTile>(cell) is { CanBlockMovement: true } tile && tile.Get<Gatherable>() is null)
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsDoor(GameTile tile) => tile is Structure { BoundsRooms: true, CanBlockMovement: false };

    private static bool IsDoorAt(Int2 cell) => World.Instance.Structures.GetTile<GameTile>(cell) is { } tile && IsDoor(tile);

    /// <summary>A door, a villager, or a floor that was paid for: the ground of a room, not the bare rock of a hill.</summary>
    private static bool IsLivedIn(Int2 cell) =>
        IsDoorAt(cell) || _villagers.Contains(cell)
        || World.Instance.Floors.GetTile<GameTile>(cell)?.Get<Construction>() is { data.craft_items.Length: > 0 };

    private static bool IsNextToAnObstacle(Int2 cell)
    {
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                var next = cell + new Int2(x, y);
                if (next != cell && (!IsPassable(next, null) || IsDoorAt(next)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool IsNextToADoor(Int2 cell)
    {
        if (IsDoorAt(cell))
        {
            return true;
        }
        foreach (var side in Sides)
        {
            if (IsDoorAt(cell + side))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Walks the free ground from a cell: whether it reaches open ground, and whether it passes what is asked for.</summary>
    private static (bool Open, bool Holds) Fill(Int2 start, ISet<Int2>? blocked, Func<Int2, bool> holds)
    {
        _visited.Clear();
        _frontier.Clear();
        _visited.Add(start);
        _frontier.Enqueue(start);
        var held = false;
        while (_frontier.TryDequeue(out var cell))
        {
            held = held || holds(cell);
            if (_visited.Count > OpenGround)
            {
                return (true, held);
            }
            foreach (var side in Sides)
            {
                var next = cell + side;
                if (!_visited.Contains(next) && IsPassable(next, blocked))
                {
                    _visited.Add(next);
                    _frontier.Enqueue(next);
                }
            }
        }
        return (false, held);
    }
}
