namespace Brindlemoor.Engine;

/// <summary>The run's one shared random source.</summary>
public static class Chance
{
    private static readonly RandomSource Source = new(0);

    /// <summary>Can be kept and put back, to draw from a seed without disturbing what comes after.</summary>
    public static ulong State
    {
        get => Source.State;
        set => Source.State = value;
    }

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    public static void Seed(int seed) => State = (uint)seed;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);
}
