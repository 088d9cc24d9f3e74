namespace Brindlemoor.Engine;

/// <summary>One particle, in world units, degrees and seconds.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, Vector2 Size, float Lifetime)
{
    public Color Tint { get; set; } = Color.White;

    public float Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public float Spin { get; set; }

    public float Age { get; internal set; }

    /// <summary>Where in its swaying the particle starts, so that neighbours do not move as one.</summary>
    internal float Phase { get; set; }
}
