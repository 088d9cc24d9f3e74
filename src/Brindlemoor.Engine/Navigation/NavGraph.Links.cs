namespace Brindlemoor.Engine;

// Which neighbours each node can step to, and the connected areas that follow from that.
public sealed partial class NavGraph
{
    /// <summary>The straight directions come first.</summary>
    internal static readonly (int X, int Y)[] Directions =
        [(0, -1), (1, 0), (0, 1), (-1, 0), (1, -1), (1, 1), (-1, 1), (-1, -1)];

    private readonly int[] _offsets = new int[Directions.Length];

    /// <summary>For each node, one bit for each direction that is open.</summary>
    private byte[] _links = [];
    private uint[] _areas = [];
    private int _areasVersion = -1;

    internal uint AreaOf(int index)
    {
        if (_areasVersion != Version)
        {
            RebuildAreas();
        }
        return _areas[index];
    }

    private void RebuildLinks()
    {
        _links = new byte[_nodes.Length];
        _areas = new uint[_nodes.Length];
        for (var i = 0; i < Directions.Length; i++)
        {
            _offsets[i] = Directions[i].Y * Width + Directions[i].X;
        }
        foreach (var node in _nodes)
        {
            Relink(node);
        }
    }

    private void RelinkAround(NavNode node)
    {
        Relink(node);
        foreach (var (x, y) in Directions)
        {
            if (At(node.Cell.X + x, node.Cell.Y + y) is { } neighbour)
            {
                Relink(neighbour);
            }
        }
    }

    private void Relink(NavNode node)
    {
        var links = 0;
        for (var i = 0; i < Directions.Length && node.Walkable; i++)
        {
            var (x, y) = Directions[i];
            if (IsOpen(x, y) && IsOpen(x, 0) && IsOpen(0, y))
            {
                links |= 1 << i;
            }
        }
        _links[node.Index] = (byte)links;

        bool IsOpen(int x, int y) => At(node.Cell.X + x, node.Cell.Y + y) is { Walkable: true };
    }

    private void RebuildAreas()
    {
        _areasVersion = Version;
        Array.Clear(_areas);
        var area = 0u;
        foreach (var node in _nodes)
        {
            if (node.Walkable && _areas[node.Index] == 0)
            {
                area++;
                foreach (var index in _search.Flood(node.Index, int.MaxValue))
                {
                    _areas[index] = area;
                }
            }
        }
    }
}
