namespace Brindlemoor.Engine;

public sealed partial class NavGraph
{
    private PathSearch _search = new([], [], 0);

    /// <summary>Fills a list with a shortest path, both ends included, or empties it and answers false.</summary>
    public bool FindPath(NavNode start, NavNode goal, List<NavNode> path)
    {
        Collect(start.CanReach(goal) ? _search.Shortest(start.Index, goal.Index) : [], path);
        return path.Count > 0;
    }

    /// <summary>Fills a list with the nodes within a number of steps, in breadth-first order from the start.</summary>
    public void Explore(NavNode start, int maxSteps, List<NavNode> reached) =>
        Collect(_search.Flood(start.Index, maxSteps), reached);

    /// <summary>The goal that <see cref="Explore"/> would list first, found without going any further.</summary>
    public NavNode? FirstReached(NavNode start, int maxSteps, IEnumerable<NavNode> goals)
    {
        int[] wanted = [.. goals.Where(start.CanReach).Select(goal => goal.Index)];
        if (wanted.Length == 0)
        {
            return null;
        }
        var last = _search.Flood(start.Index, maxSteps, wanted)[^1];
        return wanted.Contains(last) ? _nodes[last] : null;
    }

    private void Collect(ReadOnlySpan<int> indices, List<NavNode> nodes)
    {
        nodes.Clear();
        foreach (var index in indices)
        {
            nodes.Add(_nodes[index]);
        }
    }
}
