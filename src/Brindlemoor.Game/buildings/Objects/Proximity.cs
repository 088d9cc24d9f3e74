namespace Steadfold;

/// <summary>The search for the nearest member of a registry. Of equally near ones the earlier wins.</summary>
public static class Proximity
{
    /// <summary>A range that reaches across any map.</summary>
    public const float Anywhere = 999;

    /// <summary>The nearest that is strictly closer than <paramref name="range"/>.</summary>
    public static T? Nearest<T>(IReadOnlyList<T> candidates, Vector3 position, float range)
        where T : Component
    {
        return Nearest(candidates, position, range, 0, static (_, _) => true);
    }

    /// <summary>
    /// The nearest that passes a test, which is only asked of those that would win. The test gets
    /// <paramref name="state"/> handed in so that it need not capture anything.
    /// </summary>
    public static T? Nearest<T, TState>(
        IReadOnlyList<T> candidates, Vector3 position, float range, TState state, Func<T, TState, bool> accepts)
        where T : Component
    {
        T? nearest = null;
        var least = range > 0 ? range * range : 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (!candidate.Exists())
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, position);
            if (distance < least && accepts(candidate, state))
            {
                (nearest, least) = (candidate, distance);
            }
        }
        return nearest;
    }
}
