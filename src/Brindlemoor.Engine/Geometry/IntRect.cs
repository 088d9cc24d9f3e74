namespace Brindlemoor.Engine;

/// <summary>A rectangle of cells, given by its least corner and its size.</summary>
public record struct IntRect(int X, int Y, int Width, int Height)
{
    public IntRect(Int2 min, Int2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly int MaxX => X + Width;
    public readonly int MaxY => Y + Height;
    public readonly Int2 Min => new(X, Y);
    public readonly Int2 Max => new(MaxX, MaxY);
    public readonly Int2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether a cell lies inside; the far edges do not.</summary>
    public readonly bool Contains(Int2 cell) => cell.X >= X && cell.X < MaxX && cell.Y >= Y && cell.Y < MaxY;

    public readonly override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}, {Height})");
}
