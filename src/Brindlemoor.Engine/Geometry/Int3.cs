/*
 * Adds a depth to a cell, with sums and differences taken on each axis separately.
 */
namespace Brindlemoor.Engine;

/// <summary>A cell with a depth.</summary>
public record struct Int3(int X, int Y, int Z = 0)
{
    public readonly Int2 XY => new(X, Y);

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    /// <summary>
    /// Depth falls to its default of 0, so going to Int2 and back loses Z.
    /// </summary>
    public static implicit operator Int3(Int2 cell) => new(cell.X, cell.Y);
    public static implicit operator Vector3(Int3 cell) => new(cell.X, cell.Y, cell.Z);

    public readonly override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
