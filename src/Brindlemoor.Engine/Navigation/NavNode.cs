namespace Brindlemoor.Engine;

/// <summary>One cell of a <see cref="NavGraph"/>. It stays valid until the graph is resized.</summary>
public sealed class NavNode
{
    private readonly NavGraph _graph;

    internal NavNode(NavGraph graph, int index, Int2 cell)
    {
        _graph = graph;
        Index = index;
        Cell = cell;
    }

    public Int2 Cell { get; }

    public Vector3 Position => new(Cell.X, Cell.Y, 0);

    public bool Walkable { get; internal set; } = true;

    /// <summary>A label for the caller's own use; searches ignore it.</summary>
    public int Tag { get; internal set; }

    /// <summary>Equal for two walkable nodes exactly when a path joins them; 0 on a blocked node.</summary>
    public uint Area => _graph.AreaOf(Index);

    internal int Index { get; }

    public bool CanReach(NavNode other) => _graph == other._graph && Walkable && Area == other.Area;
}
