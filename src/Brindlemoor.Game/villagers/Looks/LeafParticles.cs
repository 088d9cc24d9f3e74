namespace Brindlemoor;

/// <summary>Sets how long the leaves of its object's emitter live.</summary>
public class LeafParticles : Component
{
    public float newLifetime = 5;

    protected override void OnStart()
    {
        if (Get<ParticleEmitter>() is { } emitter)
        {
            emitter.Lifetime = newLifetime;
        }
        else
        {
            Log.Error($"No particle system was found on {Owner.Name}.");
        }
    }
}
