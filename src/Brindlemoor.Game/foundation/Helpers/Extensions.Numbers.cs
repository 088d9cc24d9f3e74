namespace Brindlemoor;

public static partial class Extensions
{
    /// <summary>Rounds to a multiple of <paramref name="nearest"/>; halves go to the even multiple.</summary>
    public static float RoundToNearest(this float value, float nearest) => MathF.Round(value / nearest) * nearest;

    public static float FloorToNearest(this float value, float factor)
    {
        RequireFactor(factor);
        return MathF.Floor(value / factor) * factor;
    }

    public static float CeilToNearest(this float value, float factor)
    {
        RequireFactor(factor);
        return MathF.Ceiling(value / factor) * factor;
    }

    /// <summary>Cuts toward zero to a multiple of <paramref name="nearest"/>; 0 for a step of 0.</summary>
    public static int RoundDownToNearest(this int value, int nearest) => nearest == 0 ? 0 : value / nearest * nearest;

    /// <summary>The smallest multiple of <paramref name="nearest"/> not below the value; 0 for a step of 0.</summary>
    public static int RoundUpToNearest(this int value, int nearest)
    {
        return nearest == 0 ? 0 : (int)RoundUpToNearest((double)value, nearest);
    }

    public static double RoundUpToNearest(this double value, double increment)
    {
        if (increment == 0)
        {
            throw new ArgumentException("Increment should be a non-zero value.");
        }
        return Math.Ceiling(value / increment) * increment;
    }

    public static bool IsPositive(this float value) => value > 0;

    public static int GetSign(this float value) => value switch
    {
        > 0 => 1,
        0 => 0,
        _ => -1,
    };

    /// <summary>Whole seconds since 1970. A local time is counted as if it were UTC.</summary>
    public static long UnixTimestamp(this DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    private static void RequireFactor(float factor)
    {
        if (factor == 0)
        {
            throw new ArgumentException("Factor cannot be zero.", nameof(factor));
        }
    }
}
