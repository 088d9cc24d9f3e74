/*
 * Sends its Character to a random point around start_pos whenever state_timer passes
 * wander_interval. The timer follows the game's speed and stands still during a pause, and the
 * animator is told each active frame whether the creature moves.
 */
namespace Steadfold;

/// <summary>A harmless creature that strolls about the point where it started.</summary>
public sealed class Wander : Component
{
    public float wander_range = 10;
    public float wander_interval = 10;

    private Character character = null!;
    private AnimationDriver? animator;
    private Vector3 start_pos;
    /// <summary>
    /// Starts beyond the default interval, so the first stroll begins on the first unpaused frame.
    /// </summary>
    private float state_timer = Roaming.Overdue;

    public Vector3 wander_target { get; private set; }

    public bool IsMoving() => character.IsMoving();

    public bool IsDead() => character.IsDead();

    protected override void OnCreate()
    {
        character = Require<Character>();
        animator = GetInChildren<AnimationDriver>();
        start_pos = Transform.Position;
        Transform.Rotation = Roaming.RandomHeading();
    }

    protected override void OnStart() => Get<Destructible>()?.onDeath += () => animator?.Cue("death");

    protected override void OnUpdate()
    {
        var game = TheGame.Get();
        // Set before the early return, so that the animation freezes during a pause and resumes
        // afterwards.
        animator?.Enabled = !game.IsPaused();
        if (game.IsPaused())
        {
            return;
        }

        state_timer += game.GetSpeedMultiplier() * Clock.Delta;
        if (state_timer > wander_interval)
        {
            // With an interval of 10, the next stroll comes after 9 to 11 units of scaled time.
            state_timer = Roaming.Stagger();
            wander_target = Roaming.PointAround(start_pos, wander_range);
            character.MoveTo(wander_target);
        }
        animator?.SetFlag("move", IsMoving());
    }
}
