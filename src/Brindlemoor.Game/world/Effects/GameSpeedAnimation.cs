namespace Steadfold;

/// <summary>Keeps the object's animation in step with the game's speed and pause.</summary>
public abstract class GameSpeedAnimation : Component
{
    private AnimationDriver? animator;
    private float speed = 1;
    private float prev_speed = 1;

    /// <summary>Takes the animation's present speed as its own.</summary>
    protected void FindAnimator()
    {
        animator = Get<AnimationDriver>();
        speed = animator?.Speed ?? speed;
    }

    protected override void OnUpdate()
    {
        var multiplier = TheGame.Get().GetSpeedMultiplier();
        if (animator.Exists() && multiplier != prev_speed)
        {
            animator.Speed = multiplier * speed;
        }
        prev_speed = multiplier;
    }
}
