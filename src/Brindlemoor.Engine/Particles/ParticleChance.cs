namespace Brindlemoor.Engine;

/// <summary>The particles' own random source, so that effects never change how a seeded game plays.</summary>
internal sealed class ParticleChance : EngineSystem
{
    private readonly Random _random = new(1);

    /// <summary>A number between minus and plus the limit.</summary>
    public float Within(float limit) => (_random.NextSingle() * 2 - 1) * limit;
}
