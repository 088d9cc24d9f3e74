namespace Steadfold;

/// <summary>An animation that follows the game's speed, from the pace that it has at its start.</summary>
public sealed class PauseAnim : GameSpeedAnimation
{
    protected override void OnStart() => FindAnimator();
}
