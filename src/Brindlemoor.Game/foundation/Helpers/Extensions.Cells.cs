namespace Brindlemoor;

// Unlike footprints, the rectangles here end just before their far edges.
public static partial class Extensions
{
    public static bool Contains(this IntRect rect, Int2 cell, int margin)
    {
        var (min, max) = Edges(rect);
        return cell.X >= min.X + margin && cell.X < max.X - margin
            && cell.Y >= min.Y + margin && cell.Y < max.Y - margin;
    }

    /// <summary>The distinct corner cells.</summary>
    public static List<Int2> GetCorners(this IntRect rect)
    {
        var (right, top) = rect.Max - Int2.One;
        Int2[] corners = [rect.Min, new(right, rect.Y), new(rect.X, top), new(right, top)];
        return [.. corners.Distinct()];
    }

    public static IntRect ExpandToRect(this Int2 cell, int radius)
    {
        return new(cell.X - radius, cell.Y - radius, 2 * radius, 2 * radius);
    }

    /// <summary>Moves and sizes a rectangle to span two cells, both included, and returns it.</summary>
    public static IntRect SetFromPositions(this ref IntRect rect, Int2 a, Int2 b)
    {
        var footprint = new IntRect(a, Int2.Zero).ExtendToInclude(b);
        return rect = new(footprint.Min, footprint.Size + Int2.One);
    }

    /// <summary>The block of nine cells around a cell, itself included.</summary>
    public static List<Int2> GetSurrounding(this Int2 cell) => cell.ExpandToRect(1).ToPositions(maxInclusive: true);

    public static List<Int2> GetAdjacent(this Int2 cell)
    {
        return [cell + Int2.Left, cell + Int2.Right, cell + Int2.Down, cell + Int2.Up];
    }

    public static Dictionary<Directions, Int2> GetAdjacentPositions(this Int2 cell) => new()
    {
        [Directions.UP] = cell + Int2.Up,
        [Directions.DOWN] = cell + Int2.Down,
        [Directions.LEFT] = cell + Int2.Left,
        [Directions.RIGHT] = cell + Int2.Right,
    };

    /// <summary>The steps between two cells of a hexagon grid whose odd rows are shifted.</summary>
    public static int HexDistance(this Int2 a, Int2 b)
    {
        var across = b.X - a.X;
        var rows = Math.Abs(b.Y - a.Y);
        var shift = int.IsOddInteger(a.Y) != across < 0 ? 1 : 0;
        return rows + Math.Max(0, Math.Abs(across) - (rows + shift) / 2);
    }
}
