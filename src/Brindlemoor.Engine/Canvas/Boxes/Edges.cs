namespace Brindlemoor.Engine.Canvas;

/// <summary>
/// A distance from each edge of a box. Content writes one number for all, <c>[sideways, upright]</c>, or
/// <c>[left, top, right, bottom]</c>.
/// </summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all);

    public static implicit operator Edges(float[] sides) => sides switch
    {
        [var sideways, var upright] => new(sideways, upright, sideways, upright),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new ArgumentException("Edges are one, two or four numbers.", nameof(sides)),
    };

    /// <summary>What is left of a rectangle whose y runs down.</summary>
    internal Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Top, rect.Width - Horizontal, rect.Height - Vertical);
}
