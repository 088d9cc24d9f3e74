namespace Brindlemoor;

/// <summary>Destroys its object after a time that follows the game's speed and pause.</summary>
public sealed class DestroyAfterGameSeconds : Component
{
    public float Seconds = 1;

    protected override void OnStart() => Owner.Add<GameTimer>().Construct(
        Owner.Destroy,
        Seconds,
        repeating: true,
        getDeltaTimeOverride: static () => Clock.Delta * TheGame.Get().GetSpeedMultiplier());
}
