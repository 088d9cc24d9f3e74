/*
 * Turns progress through an animation into the share of the way covered, by one formula for each
 * shape. Progress is clamped first, so each shape runs from 0 to 1, and only OutBack goes beyond
 * that range on the way.
 */
namespace Brindlemoor.Engine;

/// <summary>The shapes in which an animation can run from 0 to 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    OutBack,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far OutBack overshoots: it peaks at about 1.1 when progress is near 0.58.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float progress)
    {
        var t = Maths.Clamp01(progress);
        var rest = 1 - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - rest * rest * rest,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * rest * rest * rest,
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutBack => 1 + rest * rest * (Overshoot - (Overshoot + 1) * rest),
            _ => t,
        };
    }
}
