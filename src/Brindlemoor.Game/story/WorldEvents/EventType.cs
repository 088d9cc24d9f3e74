namespace Brindlemoor;

/// <summary>What can befall the village by chance.</summary>
public enum EventType
{
    Earthquake = 0,
    FlyingGift = 1,
    ParticleStorm = 2,
    GrowFruit = 3,
}
