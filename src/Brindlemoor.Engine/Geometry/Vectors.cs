namespace Brindlemoor.Engine;

/// <summary>Conversions and safe forms for the numeric vectors.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ().Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    public static Vector3 MoveTowards(this Vector3 from, Vector3 target, float step)
    {
        var distance = Vector3.Distance(from, target);
        return distance <= step || distance == 0 ? target : from + (target - from) / distance * step;
    }
}
