using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

public sealed partial class NavGraph
{
    private readonly List<int> _wanted = [];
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
        _wanted.Clear();
        if (goals is IReadOnlyList<NavNode> list)
        {
            // Walked by index, because an enumerator behind the interface would be allocated.
            for (var i = 0; i < list.Count; i++)
            {
                Want(list[i]);
            }
        }
        else
        {
            foreach (var goal in goals)
            {
                Want(goal);
            }
        }
        if (_wanted.Count == 0)
        {
            return null;
        }
        var wanted = CollectionsMarshal.AsSpan(_wanted);
        var last = _search.Flood(start.Index, maxSteps, wanted)[^1];
        return wanted.Contains(last) ? _nodes[last] : null;

        void Want(NavNode goal)
        {
            if (start.CanReach(goal))
            {
                _wanted.Add(goal.Index);
            }
        }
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
