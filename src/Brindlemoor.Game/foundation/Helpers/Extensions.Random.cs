namespace Brindlemoor;

// The number and order of the draws below are part of what a world seed produces.
public static partial class Extensions
{
    private const float RadiansPerDegree = 0.017453292f;

    public static ExtensionsInstance Instance { get; } = new();

    /// <summary>A uniform pick; the default value from a missing or empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? list)
    {
        return list is null || list.Count == 0 ? default : list[Chance.Range(0, list.Count)];
    }

    /// <summary>Picks without repetition. Asking for all of them gives them in their own order.</summary>
    public static List<T> GetRandomUniqueItems<T>(this IReadOnlyList<T> list, int amount)
    {
        List<T> pool = [.. list];
        if (amount >= pool.Count)
        {
            return pool;
        }
        var picks = new List<T>();
        while (picks.Count < amount)
        {
            var index = Chance.Range(0, pool.Count);
            picks.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return picks;
    }

    public static T? GetRandomWeightedValue<T>(this IReadOnlyList<WeightedValue<T>>? weightedList)
    {
        if (weightedList is null || weightedList.Count == 0)
        {
            Log.Warning("The weighted list is null or empty.");
            return default;
        }
        var total = 0f;
        foreach (var entry in weightedList)
        {
            if (entry.weight < 0)
            {
                throw new ArgumentException("Weights in the list must be non-negative.");
            }
            total += entry.weight;
        }
        var roll = Chance.Range(0, total);
        foreach (var entry in weightedList)
        {
            if (roll <= entry.weight)
            {
                return entry.value;
            }
            roll -= entry.weight;
        }
        // Rounding can leave a sliver of the roll over.
        return weightedList[^1].value;
    }

    /// <summary>Shuffles in place and returns the same list.</summary>
    public static List<T> Randomize<T>(this List<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Chance.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
        return list;
    }

    /// <summary>A shuffled copy.</summary>
    public static List<T> Shuffle<T>(this IReadOnlyCollection<T> list) => list.ToList().Randomize();

    /// <summary>True with a probability from 0 to 1.</summary>
    public static bool RandomRoll(this float percentage)
    {
        if (percentage is < 0 or > 1)
        {
            Log.Warning("Percentage should be between 0 and 1. Clamping to the valid range.");
        }
        return Math.Clamp(percentage, 0, 1) >= Chance.Range(0f, 1f);
    }

    public static Vector2 RandomPointInArc(this Vector2 center, float arcDegrees, float radius, Vector2 arcDirection)
    {
        var halfArc = Math.Clamp(arcDegrees, 0, 360) / 2;
        var angle = MathF.Atan2(arcDirection.Y, arcDirection.X) + Chance.Range(-halfArc, halfArc) * RadiansPerDegree;
        return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>A value and its share of a weighted pick.</summary>
    public readonly record struct WeightedValue<T>(float weight, T value);

    /// <summary>Carries the helpers that extend no type.</summary>
    public sealed class ExtensionsInstance
    {
        /// <summary>
        /// Repeats while the condition holds. Using up every round is reported, even if the last succeeded.
        /// </summary>
        public void LimitedWhile(Action action, Func<bool> condition, int maxIterations)
        {
            var iterations = 0;
            while (condition() && iterations < maxIterations)
            {
                action();
                iterations++;
            }
            if (iterations == maxIterations)
            {
                Log.Error("LimitedWhile exceeded max iterations");
            }
        }
    }
}
