namespace Brindlemoor;

/// <summary>Answers what can be reached on foot from where.</summary>
public static class PathReachability
{
    private static readonly Dictionary<uint, int> areaSizes = [];
    private static bool areaSizesDirty = true;

    // Weakly, as the path-finder of a scene that has ended would hold all of that scene in memory until the next scene
    // asked for the size of an area.
    private static WeakReference<Pathfinder>? subscribedTo;

    static PathReachability() => Statics.OnReset(() => (areaSizesDirty, subscribedTo) = (true, null));

    private static NavGraph? WalkGraph => Pathfinder.Active?.Graphs[World.WalkGraphIndex];

    /// <summary>The node nearest to a point, walkable or not.</summary>
    public static NavNode? WalkNodeAt(Vector3 point) => WalkGraph?.Nearest(point);

    public static NavNode? NearestWalkableNode(Vector3 point) => WalkGraph?.NearestWalkable(point);

    public static bool IsOnBlockedTile(Vector3 point) => WalkNodeAt(point) is { Walkable: false };

    public static Vector2? NearestWalkablePosition(Vector3 point) => NearestWalkableNode(point)?.Position.XY();

    public static bool SameArea(Vector3 a, Vector3 b) =>
        WalkNodeAt(a) is { } from && WalkNodeAt(b) is { } to && from.CanReach(to);

    public static uint? AreaAt(Vector3 point) => WalkNodeAt(point) is { Walkable: true } node ? node.Area : null;

    /// <summary>The cell of an area that is nearest to a point as the crow flies.</summary>
    public static Vector2? NearestPositionIn(uint area, Vector3 point) =>
        WalkGraph?.Nodes.Where(node => node.Walkable && node.Area == area)
            .MinBy(node => Vector2.DistanceSquared(node.Position.XY(), point.XY()))?.Position.XY();

    /// <summary>The number of cells in a connected area.</summary>
    public static int ComponentSize(uint area)
    {
        EnsureSubscribed();
        if (areaSizesDirty)
        {
            RebuildAreaSizes();
        }
        return areaSizes.GetValueOrDefault(area);
    }

    /// <summary>Ranks the nodes within a number of steps of a point: the fewer steps, the lower the rank.</summary>
    public static Dictionary<NavNode, int> BFSDepths(Vector3 seed, int maxDepth)
    {
        var reached = new List<NavNode>();
        if (StartOfWalk(seed) is { } start)
        {
            WalkGraph?.Explore(start, maxDepth, reached);
        }
        var ranks = new Dictionary<NavNode, int>(reached.Count);
        foreach (var visited in reached)
        {
            ranks[visited] = ranks.Count;
        }
        return ranks;
    }

    /// <summary>The goal that <see cref="BFSDepths"/> would rank lowest, without ranking the whole map.</summary>
    public static NavNode? FirstReached(Vector3 seed, int maxDepth, IEnumerable<NavNode> goals) =>
        StartOfWalk(seed) is { } start ? WalkGraph?.FirstReached(start, maxDepth, goals) : null;

    private static NavNode? StartOfWalk(Vector3 seed) =>
        WalkNodeAt(seed) is { Walkable: true } node ? node : NearestWalkableNode(seed);

    private static void EnsureSubscribed()
    {
        var active = Pathfinder.Active;
        if (subscribedTo is null ? active is null : subscribedTo.TryGetTarget(out var subscribed) && subscribed == active)
        {
            return;
        }
        subscribedTo = active is null ? null : new WeakReference<Pathfinder>(active);
        active?.Updated += MarkDirty;
        active?.Scanned += MarkDirty;
        MarkDirty();
    }

    private static void MarkDirty() => areaSizesDirty = true;

    private static void RebuildAreaSizes()
    {
        areaSizes.Clear();
        areaSizesDirty = false;
        foreach (var node in WalkGraph?.Nodes ?? [])
        {
            if (node.Walkable)
            {
                areaSizes[node.Area] = areaSizes.GetValueOrDefault(node.Area) + 1;
            }
        }
    }
}
