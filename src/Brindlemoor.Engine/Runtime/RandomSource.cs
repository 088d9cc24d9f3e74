namespace Brindlemoor.Engine;

/// <summary>A SplitMix64 generator whose whole state is one number.</summary>
public sealed class RandomSource(ulong state)
{
    private const int FractionSteps = (1 << 24) - 1;

    public ulong State { get; set; } = state;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)FractionSteps;

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; equal bounds give that bound.</summary>
    public int Range(int min, int max) => (int)(min + ((long)max - min) * (long)(Next() >> 33) / (1L << 31));

    /// <summary>Between the bounds, both included.</summary>
    public float Range(float min, float max)
    {
        // Rounding could otherwise carry a draw of 1 a little past the top.
        var value = Value;
        return value >= 1 ? max : min + (max - min) * value;
    }

    private ulong Next()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
