namespace Steadfold;

/// <summary>An animation that follows the game's speed and passes on its events.</summary>
public sealed class AnimFX : GameSpeedAnimation
{
    public event Action<string>? onTrigger;

    public void Trigger(string id) => onTrigger?.Invoke(id);

    protected override void OnCreate()
    {
        FindAnimator();
        Get<AnimationDriver>()?.EventRaised += Trigger;
    }
}
