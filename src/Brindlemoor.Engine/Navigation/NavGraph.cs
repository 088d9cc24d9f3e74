namespace Brindlemoor.Engine;

/// <summary>
/// A grid of nodes around the origin, one on each whole coordinate, linked to eight neighbours without cutting corners.
/// </summary>
public sealed partial class NavGraph
{
    private readonly Pathfinder _owner;
    private NavNode[] _nodes = [];

    internal NavGraph(Pathfinder owner, string name)
    {
        _owner = owner;
        Name = name;
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IReadOnlyList<NavNode> Nodes => _nodes;

    /// <summary>Changes whenever a path found earlier may no longer hold.</summary>
    internal int Version { get; private set; }

    private int Left => -Width / 2;

    private int Bottom => -Height / 2;

    /// <summary>Rebuilds the graph at a size, with every node walkable and untagged.</summary>
    public void Scan(int width, int height)
    {
        (Width, Height) = (width, height);
        _nodes = new NavNode[width * height];
        for (var i = 0; i < _nodes.Length; i++)
        {
            _nodes[i] = new NavNode(this, i, new Int2(Left + i % width, Bottom + i / width));
        }
        RebuildLinks();
        _search = new PathSearch(_links, _offsets, width);
        Version++;
        _owner.AnnounceScan();
    }

    /// <summary>The node under a point, or null off the graph.</summary>
    public NavNode? At(Vector3 point) => At(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));

    /// <summary>The node nearest to a point, walkable or not; null only before the first scan.</summary>
    public NavNode? Nearest(Vector3 point)
    {
        if (_nodes.Length == 0)
        {
            return null;
        }
        return At(
            Math.Clamp(Maths.RoundToInt(point.X), Left, Left + Width - 1),
            Math.Clamp(Maths.RoundToInt(point.Y), Bottom, Bottom + Height - 1));
    }

    /// <summary>The walkable node nearest to a point, or null when every node is blocked.</summary>
    public NavNode? NearestWalkable(Vector3 point)
    {
        var centre = Nearest(point);
        if (centre is null || centre.Walkable)
        {
            return centre;
        }

        NavNode? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var ring = 1; ring < Math.Max(Width, Height) && ring - 0.5f < bestDistance; ring++)
        {
            for (var y = -ring; y <= ring; y++)
            {
                var stride = Math.Abs(y) == ring ? 1 : 2 * ring;
                for (var x = -ring; x <= ring; x += stride)
                {
                    if (At(centre.Cell.X + x, centre.Cell.Y + y) is not { Walkable: true } node)
                    {
                        continue;
                    }
                    var distance = Vector2.Distance(node.Position.XY(), point.XY());
                    if (distance < bestDistance)
                    {
                        (best, bestDistance) = (node, distance);
                    }
                }
            }
        }
        return best;
    }

    internal void UpdateRegion(Rect region, bool? walkable, int? tag)
    {
        var left = Math.Max(Left, (int)MathF.Ceiling(region.X));
        var right = Math.Min(Left + Width - 1, (int)MathF.Floor(region.X + region.Width));
        var bottom = Math.Max(Bottom, (int)MathF.Ceiling(region.Y));
        var top = Math.Min(Bottom + Height - 1, (int)MathF.Floor(region.Y + region.Height));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var node = At(x, y)!;
                node.Tag = tag ?? node.Tag;
                if (walkable is { } wanted && wanted != node.Walkable)
                {
                    node.Walkable = wanted;
                    RelinkAround(node);
                    Version++;
                }
            }
        }
    }

    private NavNode? At(int x, int y)
    {
        var (column, row) = (x - Left, y - Bottom);
        return (uint)column < Width && (uint)row < Height ? _nodes[row * Width + column] : null;
    }
}
