namespace Brindlemoor.Engine;

/// <summary>An axis-aligned box in three dimensions.</summary>
public readonly record struct Cuboid(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>Whether the boxes share more than an edge when seen from the front.</summary>
    public bool OverlapsFlat(Cuboid other) =>
        Vector2.LessThanAll(Vector3.Abs(Center - other.Center).XY(), (Extents + other.Extents).XY());

    public bool Overlaps(Cuboid other) => Vector3.LessThanAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>How far along a ray it enters the box; null when it misses or starts inside.</summary>
    public float? Entry(Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (Min[axis] - origin[axis], Max[axis] - origin[axis]);
            if (direction[axis] != 0)
            {
                enter = Math.Max(enter, Math.Min(low / direction[axis], high / direction[axis]));
                leave = Math.Min(leave, Math.Max(low / direction[axis], high / direction[axis]));
            }
            else if (low > 0 || high < 0)
            {
                return null;
            }
        }
        return enter >= 0 && enter <= leave ? enter : null;
    }
}
