namespace Steadfold;

/// <summary>The dice that creatures roll to stroll. Their ground is the x-z plane.</summary>
internal static class Roaming
{
    /// <summary>A timer's first value, long enough for the first stroll to start at once.</summary>
    public const float Overdue = 99;

    /// <summary>A timer's restart value, which keeps a herd from moving in step.</summary>
    public static float Stagger() => Chance.Range(-1f, 1f);

    public static Quaternion RandomHeading() => Quaternion.CreateFromAxisAngle(Vector3.UnitY, RandomAngle());

    public static Vector3 PointAround(Vector3 centre, float range)
    {
        var distance = Chance.Range(0f, range);
        var (sin, cos) = MathF.SinCos(RandomAngle());
        return centre + (new Vector3(cos, 0, sin) * distance);
    }

    private static float RandomAngle() => Chance.Range(0f, MathF.Tau);
}
