namespace Brindlemoor.Engine;

/// <summary>A cubic Hermite curve. Content writes it as its keys: <c>[[0, 0], [0.5, 1], [1, 0]]</c>.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

    public IReadOnlyList<Key> Keys => keys;

    public static implicit operator Curve(Key[] keys) => new(keys);

    /// <summary>The value at a time; beyond its ends the curve is flat.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Between(keys[i - 1], keys[i], time);
            }
        }
        return keys[^1].Value;
    }

    private static float Between(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return rest * rest * ((1 + 2 * t) * from.Value + t * span * from.SlopeOut)
            + t * t * ((3 - 2 * t) * to.Value - rest * span * to.SlopeIn);
    }
}
