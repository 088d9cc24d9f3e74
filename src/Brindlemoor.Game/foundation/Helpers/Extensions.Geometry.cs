namespace Brindlemoor;

public static partial class Extensions
{
    private const float NoAngleBelowSquaredLength = 1e-30f;

    /// <summary>The nearest axis direction. Ties go to the vertical, and no direction at all is up.</summary>
    public static Vector2 ClosestCardinal(this Vector2 direction)
    {
        // Too short to have an angle, so every side is as near as up, which is asked first.
        if (direction.LengthSquared() < NoAngleBelowSquaredLength)
        {
            return Int2.Up;
        }
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y))
        {
            return direction.X > 0 ? Int2.Right : Int2.Left;
        }
        return direction.Y < 0 ? Int2.Down : Int2.Up;
    }

    public static Cuboid GetWorldBounds(this Camera camera) => new(camera.Transform.Position, camera.View.Size.WithZ());

    /// <summary>
    /// The centre that keeps one box inside another. Where it cannot fit, the lower limit is tried first.
    /// </summary>
    public static Vector3 ClampToBounds(this Cuboid inner, Cuboid outer)
    {
        static float Limit(float value, float low, float high) => low > value ? low : MathF.Min(value, high);

        var low = outer.Min + inner.Extents;
        var high = outer.Max - inner.Extents;
        return inner.Center with { X = Limit(inner.Center.X, low.X, high.X), Y = Limit(inner.Center.Y, low.Y, high.Y) };
    }

    public static Vector2 ClosestPointOnBounds(this Hitbox hitbox, Vector2 position)
    {
        return hitbox.Bounds.ClosestPoint(position.WithZ()).XY();
    }

    public static Vector2 toVec2(this Vector3 vector) => vector.XY();

    public static Vector3 ToVector3(this Vector2 vector, float z = 0) => vector.WithZ(z);

    public static Int3 ToVector3Int(this Int2 cell, int z = 0) => new(cell.X, cell.Y, z);

    public static Int2 ToVector2(this Int3 cell) => cell.XY;

    /// <summary>Cuts each coordinate toward zero.</summary>
    public static Int2 ToVector2Int(this Vector2 vector) => new((int)vector.X, (int)vector.Y);
}
