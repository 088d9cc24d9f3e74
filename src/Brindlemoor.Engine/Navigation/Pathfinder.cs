namespace Brindlemoor.Engine;

/// <summary>The scene's path-finding service: its graphs, of which the first is always there, and their updates.</summary>
public sealed class Pathfinder : Component
{
    public const int AllGraphs = -1;

    private readonly List<NavGraph> _graphs = [];

    static Pathfinder() => Statics.OnReset(() => Active = null);

    public Pathfinder() => AddGraph("Walk Graph");

    /// <summary>Raised after each region update.</summary>
    public event Action? Updated;

    /// <summary>Raised after a graph was scanned.</summary>
    public event Action? Scanned;

    public static Pathfinder? Active { get; private set; }

    public IReadOnlyList<NavGraph> Graphs => _graphs;

    /// <summary>Adds a graph, which has no nodes until it is scanned.</summary>
    public NavGraph AddGraph(string name)
    {
        var graph = new NavGraph(this, name);
        _graphs.Add(graph);
        return graph;
    }

    /// <summary>The first graph whose bit is set in a mask.</summary>
    public NavGraph? GraphFor(int graphMask)
    {
        var index = BitOperations.TrailingZeroCount(graphMask);
        return index < _graphs.Count ? _graphs[index] : null;
    }

    /// <summary>Sets, at once, the walkability or the tag of the nodes in a square, on every graph of a mask.</summary>
    public void UpdateRegion(Vector3 centre, float side, int graphMask, bool? walkable = null, int? tag = null)
    {
        var region = new Rect(centre.X - side / 2, centre.Y - side / 2, side, side);
        for (var i = 0; i < _graphs.Count; i++)
        {
            if ((graphMask & (1 << i)) != 0)
            {
                _graphs[i].UpdateRegion(region, walkable, tag);
            }
        }
        Updated?.Invoke();
    }

    internal void AnnounceScan() => Scanned?.Invoke();

    protected override void OnCreate() => Active = this;

    protected override void OnDestroy()
    {
        if (Active == this)
        {
            Active = null;
        }
    }
}
