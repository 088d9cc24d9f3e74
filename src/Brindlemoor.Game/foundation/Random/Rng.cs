namespace Brindlemoor;

/// <summary>A small seeded generator (xorshift64*) for choices that must come out the same every time.</summary>
public class Rng(ulong seed)
{
    private const ulong OutputMultiplier = 0x2545F4914F6CDD1D;
    private const int FloatBits = 24;

    /// <summary>Never zero, since a state of zero would never leave zero.</summary>
    public ulong state { get; private set; } = seed | 1;

    public ulong Next()
    {
        var next = state;
        next ^= next >> 12;
        next ^= next << 25;
        next ^= next >> 27;
        state = next;
        return unchecked(next * OutputMultiplier);
    }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> (64 - FloatBits)) / (float)(1 << FloatBits);

    /// <summary>An integer below <paramref name="max"/>. An empty range gives its start and takes no step.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => (max - min) * Value() + min;

    public T? Pick<T>(IReadOnlyList<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            CrashLog.Error("[Rng.Pick] illegal state: null or empty list");
            return default;
        }
        return list[Range(0, list.Count)];
    }
}
