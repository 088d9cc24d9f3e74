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

    private void Collect(ReadOnlySpan<int> indices, List<NavNode> nodes)
    {
        nodes.Clear();
        foreach (var index in indices)
        {
            nodes.Add(_nodes[index]);
        }
    }
}
