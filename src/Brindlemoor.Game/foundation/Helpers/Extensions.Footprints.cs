namespace Brindlemoor;

// A footprint is a rectangle that includes its far edges: its size is one less than its count of cells.
public static partial class Extensions
{
    /// <summary>The cells of a rectangle, column by column.</summary>
    public static List<Int2> ToPositions(this IntRect rect, bool maxInclusive = true)
    {
        var (min, max) = FirstAndLastCell(rect, maxInclusive);
        var cells = new List<Int2>((max.X - min.X + 1) * (max.Y - min.Y + 1));
        for (var x = min.X; x <= max.X; x++)
        {
            for (var y = min.Y; y <= max.Y; y++)
            {
                cells.Add(new(x, y));
            }
        }
        return cells;
    }

    /// <summary>Each border cell once, clockwise from the top left.</summary>
    public static List<Int2> GetEdgePositions(this IntRect rect, bool maxInclusive = true)
    {
        var (min, max) = FirstAndLastCell(rect, maxInclusive);
        var cells = new List<Int2>();
        if (max.X < min.X || max.Y < min.Y)
        {
            return cells;
        }
        for (var x = min.X; x <= max.X; x++)
        {
            cells.Add(new(x, max.Y));
        }
        for (var y = max.Y - 1; y > min.Y; y--)
        {
            cells.Add(new(max.X, y));
        }
        for (var x = max.X; x >= min.X && min.Y < max.Y; x--)
        {
            cells.Add(new(x, min.Y));
        }
        for (var y = min.Y + 1; y < max.Y && min.X < max.X; y++)
        {
            cells.Add(new(min.X, y));
        }
        return cells;
    }

    /// <summary>The cells inside a footprint's border, row by row.</summary>
    public static List<Int2> GetInnerPositions(this IntRect rect)
    {
        var (min, max) = Edges(rect);
        var cells = new List<Int2>();
        for (var y = min.Y + 1; y < max.Y; y++)
        {
            for (var x = min.X + 1; x < max.X; x++)
            {
                cells.Add(new(x, y));
            }
        }
        return cells;
    }

    /// <summary>The cells outside a footprint that share a side with it.</summary>
    public static List<Int2> AdjacentPositions(this IntRect rect)
    {
        var footprint = rect.ToPositions(maxInclusive: true);
        return [.. footprint.SelectMany(GetAdjacent).Except(footprint)];
    }

    /// <summary>Grows a footprint just enough to cover a cell.</summary>
    public static IntRect ExtendToInclude(this IntRect rect, Int2 cell)
    {
        var (min, max) = Edges(rect);
        min = new(Math.Min(min.X, cell.X), Math.Min(min.Y, cell.Y));
        max = new(Math.Max(max.X, cell.X), Math.Max(max.Y, cell.Y));
        return new(min, max - min);
    }

    public static IntRect ExtendToInclude(this IntRect rect, IEnumerable<Int2> cells)
    {
        return cells.Aggregate(rect, ExtendToInclude);
    }

    public static Rect ExtendToInclude(this Rect rect, Int2 cell)
    {
        var upright = Rect.Between(rect.Min, rect.Max);
        return Rect.Between(Vector2.Min(upright.Min, cell), Vector2.Max(upright.Max, cell));
    }

    /// <summary>The smallest footprint that covers the cells.</summary>
    public static IntRect ToRect(this IReadOnlyList<Int2> cells)
    {
        return cells.Count == 0 ? default : new IntRect(cells[0], Int2.Zero).ExtendToInclude(cells);
    }

    /// <summary>The footprint of <paramref name="tileSize"/> cells whose centre is nearest to a position.</summary>
    public static IntRect PosToClosestGridRect(this TileGrid grid, Vector2 position, Int2 tileSize)
    {
        var size = tileSize - Int2.One;
        return new(Int2.Round(position - grid.CellSize.XY() * (Vector2)size / 2), size);
    }

    public static Int2 PosToClosestTilePos(this TileGrid grid, Vector2 position)
    {
        return grid.PosToClosestGridRect(position, Int2.One).Min;
    }

    /// <summary>The world position of a footprint's centre.</summary>
    public static Vector2 Snap(this TileGrid grid, IntRect coordRect) => coordRect.Center * grid.CellSize.XY();

    public static Vector2 Snap(this TileGrid grid, Int2 coord) => grid.Snap(new IntRect(coord, Int2.Zero));

    public static Vector2 Snap(this TileGrid grid, Vector2 position, Int2 dimensions)
    {
        return grid.Snap(grid.PosToClosestGridRect(position, dimensions));
    }

    private static (Int2 First, Int2 Last) FirstAndLastCell(IntRect rect, bool maxInclusive)
    {
        var (min, max) = Edges(rect);
        return (min, maxInclusive ? max : max - Int2.One);
    }

    /// <summary>The lower and the upper edges, whichever way a negative size has flipped them.</summary>
    private static (Int2 Min, Int2 Max) Edges(IntRect rect) => (
        new(Math.Min(rect.X, rect.MaxX), Math.Min(rect.Y, rect.MaxY)),
        new(Math.Max(rect.X, rect.MaxX), Math.Max(rect.Y, rect.MaxY)));
}
