namespace Steadfold;

// A point is taken exactly while some character that targets the object has chosen it; nothing is stored here.
public partial class Interactable
{
    private const int LongestWalk = 200;

    private static readonly Int2[] NEIGHBOUR_OFFSETS =
        [(0, 1), (0, -1), (-1, 0), (1, 0), (-1, 1), (1, 1), (-1, -1), (1, -1)];

    private static readonly IReadOnlySet<int> NoneUsed = new HashSet<int>();

    private HashSet<int>? _usedPositions;

    public bool IsBuiltThroughWalls => construction is { data.CanWalkThroughWallToBuild: true };

    /// <summary>A site that will stand in the way once built, and so may close a space round its builder.</summary>
    public bool IsSiteThatBlocks => construction.Exists() && !construction.IsCompleted() && construction.Get<GameTile>() is { CanBlockMovement: true };

    /// <summary>The points that others have chosen. The set is this object's own and holds until the next call.</summary>
    public IReadOnlySet<int> UsedPositionIndexes(Character? skipCharacter = null)
    {
        if (Character.CountTargetingTarget(this, skipCharacter) == 0)
        {
            return NoneUsed;
        }
        var used = _usedPositions ??= [];
        used.Clear();
        foreach (var other in Character.GetAll())
        {
            if (other != skipCharacter && other.GetTarget() == this)
            {
                used.Add(other.action_target_pos);
            }
        }
        return used;
    }

    public bool IsValidInteractPositionIndex(bool checkForMovableSpace, IReadOnlySet<int> usedPositionIndicies, int i)
    {
        return !usedPositionIndicies.Contains(i)
            && (!checkForMovableSpace || IsCharacter || IsBuiltThroughWalls || IsInteractPositionMovable(i));
    }

    public List<int> GetOpenPositionIndexes(Character? character, bool onlyMovables)
    {
        var used = UsedPositionIndexes(character);
        return [.. Enumerable.Range(0, interactionPointCount)
            .Where(i => IsValidInteractPositionIndex(onlyMovables, used, i))];
    }

    public List<Int2> GetOpenPositions(Character? character)
    {
        return GetOpenPositionIndexes(character, onlyMovables: true).ConvertAll(i => InteractPositions.Value[i]);
    }

    public bool IsInteractFull(Character? ignoreCharacter = null)
    {
        var users = Character.CountTargetingTarget(this, ignoreCharacter);
        if (users >= interactionPointCount)
        {
            return true;
        }
        var used = users == 0 ? NoneUsed : UsedPositionIndexes(ignoreCharacter);
        for (var i = 0; i < interactionPointCount; i++)
        {
            if (IsValidInteractPositionIndex(checkForMovableSpace: true, used, i))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The points of one object may lie on both sides of a wall, and those on this side may all be taken.</summary>
    public bool HasOpenPointInReachOf(Character walker)
    {
        var used = UsedPositionIndexes(walker);
        for (var i = 0; i < interactionPointCount; i++)
        {
            if (!used.Contains(i) && PathReachability.SameArea(walker.Transform.Position, GetInteractPosition(i).WithZ()))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The open point that a character should go to: by preference the one with the shortest walk.</summary>
    public int? GetInteractPositionIndex(Character character, bool onlyMovables = true)
    {
        var from = character.Transform.Position;
        var open = GetOpenPositionIndexes(character, onlyMovables);
        var clear = IsBuiltThroughWalls ? open.FindAll(IsInteractPositionMovable) : open;
        if (FirstReached(from, clear) is { } reached)
        {
            return reached;
        }
        if (IsBuiltThroughWalls)
        {
            return Straightest(from, clear) ?? Straightest(from, open);
        }
        // Someone who stands on blocked ground can walk nowhere, and gets a point so as to head for it anyway.
        return PathReachability.AreaAt(from) is null ? Straightest(from, open) : null;
    }

    /// <summary>The point's cell, or for a walled-in site the best free cell next to it.</summary>
    public Vector2 GetStandPosition(int index, Character? character)
    {
        var point = GetInteractPosition(index);
        if (!IsBuiltThroughWalls || IsPositionOnMovableTile(point))
        {
            return point;
        }
        var cellSize = World.Existing?.CellSize ?? 1;
        var from = character.Exists() ? character.Transform.Position.XY() : point;
        var area = character.Exists() ? PathReachability.AreaAt(character.Transform.Position) : null;
        return NEIGHBOUR_OFFSETS
            .Select(offset => point + (Vector2)offset * cellSize)
            .Where(IsPositionOnMovableTile)
            .OrderBy(spot => area is not null && PathReachability.AreaAt(spot.WithZ()) != area)
            .ThenBy(spot => Vector2.DistanceSquared(spot, from))
            .FirstOrDefault(point);
    }

    private int? FirstReached(Vector3 from, List<int> indexes)
    {
        var nodes = indexes.ConvertAll(i => PathReachability.WalkNodeAt(GetInteractPosition(i).WithZ()));
        return PathReachability.FirstReached(from, LongestWalk, nodes.OfType<NavNode>()) is { } first
            ? indexes[nodes.IndexOf(first)]
            : null;
    }

    private int? Straightest(Vector3 from, List<int> indexes)
    {
        return indexes.Count == 0 ? null : indexes.MinBy(i => Vector2.DistanceSquared(GetInteractPosition(i), from.XY()));
    }
}
