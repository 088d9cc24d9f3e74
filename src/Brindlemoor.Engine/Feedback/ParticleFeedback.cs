namespace Brindlemoor.Engine;

/// <summary>Spawns a short-lived effect each time a <see cref="FeedbackPlayer"/> plays.</summary>
public sealed class ParticleFeedback
{
    public Template? Template { get; set; }

    /// <summary>Gives the effect its position and angle; the player's target when unset.</summary>
    public Transform? At { get; set; }

    /// <summary>The seconds after which the effect is destroyed.</summary>
    public float Lifetime { get; set; } = 2;

    internal void Spawn(Transform target)
    {
        if (Template == null)
        {
            return;
        }
        var place = At.Exists() ? At : target;
        var effect = Template.Instantiate(place.Position, place.Rotation);
        effect.Transform.Run(Expire(effect));
    }

    private IEnumerator<Wait> Expire(SceneObject effect)
    {
        yield return Wait.Seconds(Lifetime);
        effect.Destroy();
    }
}
