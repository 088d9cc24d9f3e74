/*
 * Draws the live particles and measures the area they cover, without changing any of them.
 * Measuring and drawing share Extent, the one to unite the bounds, the other to skip what lies
 * outside the view. Flutter and fading are worked out from a particle's age at each draw.
 */
namespace Brindlemoor.Engine;

public sealed partial class ParticleEmitter
{
    private const float SwayRadiansPerSecond = 1.7f;

    /// <summary>The seconds that a new particle takes to appear.</summary>
    public float FadeIn { get; set; }

    /// <summary>The last seconds of its life, over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.25f;

    /// <summary>How far particles flutter off their course, in world units.</summary>
    public float Sway { get; set; }

    protected override Rect MeasureBounds()
    {
        Rect? bounds = null;
        foreach (ref readonly var particle in Particles)
        {
            bounds = bounds?.Union(Extent(particle)) ?? Extent(particle);
        }
        return bounds.GetValueOrDefault();
    }

    protected override void Draw(WorldPainter painter)
    {
        if (Sprite is null)
        {
            return;
        }
        foreach (ref readonly var particle in Particles)
        {
            if (!Extent(particle).Overlaps(painter.View))
            {
                continue;
            }
            var swing = particle.Phase + particle.Age * SwayRadiansPerSecond;
            // Each axis strays by at most Sway, the margin that Extent allows for.
            var flutter = new Vector2(MathF.Cos(swing / 2), MathF.Sin(swing)) * Sway;
            var placement = Matrix3x2.CreateRotation(particle.Angle * Maths.RadiansPerDegree)
                * Matrix3x2.CreateTranslation(particle.Position + flutter);
            var alpha = particle.Tint.A * Ramp(particle.Age, FadeIn) * Ramp(particle.Lifetime - particle.Age, FadeOut);
            painter.DrawSprite(
                Sprite, Rect.Around(Vector2.Zero, particle.Size), placement, particle.Tint.WithAlpha(alpha));
        }
    }

    /// <summary>
    /// With 0.1 of 0.25 seconds left this gives 0.4; a length of zero gives 1 at zero seconds,
    /// without dividing.
    /// </summary>
    private static float Ramp(float seconds, float length) => seconds < length ? seconds / length : 1;

    /// <summary>
    /// The diagonal covers the sprite at any angle: 0.3 by 0.4 with a sway of 0.1 gives a side of
    /// 0.7.
    /// </summary>
    private Rect Extent(in Particle particle) =>
        Rect.Around(particle.Position, new Vector2(particle.Size.Length() + 2 * Sway));
}
