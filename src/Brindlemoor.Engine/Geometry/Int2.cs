/*
 * Does whole-number arithmetic on cells and converts them to float vectors. Widening to Vector2 is
 * implicit, while the way back must go through Round because it drops the fraction.
 */
namespace Brindlemoor.Engine;

/// <summary>A cell, or a size in cells.</summary>
public record struct Int2(int X, int Y)
{
    public static Int2 Zero => default;
    public static Int2 One => new(1, 1);
    /// <summary>
    /// Up adds to Y, so rows count upwards.
    /// </summary>
    public static Int2 Up => new(0, 1);
    public static Int2 Down => new(0, -1);
    public static Int2 Left => new(-1, 0);
    public static Int2 Right => new(1, 0);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Int2 operator -(Int2 a) => new(-a.X, -a.Y);
    public static Int2 operator *(Int2 a, int factor) => new(a.X * factor, a.Y * factor);
    public static implicit operator Int2((int X, int Y) pair) => new(pair.X, pair.Y);
    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216 in size; larger coordinates may be
    /// rounded.
    /// </summary>
    public static implicit operator Vector2(Int2 cell) => new(cell.X, cell.Y);

    /// <summary>The cell whose centre is nearest to a point; halves go to even.</summary>
    public static Int2 Round(Vector2 point) => new(Maths.RoundToInt(point.X), Maths.RoundToInt(point.Y));

    public readonly Vector3 ToVector3(float z = 0) => new(X, Y, z);

    /// <summary>
    /// The invariant culture keeps the text the same whatever the user's locale.
    /// </summary>
    public readonly override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
