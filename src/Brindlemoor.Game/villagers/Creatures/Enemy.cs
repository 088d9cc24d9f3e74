/*
 * Runs a creature as a state machine. On each active frame OnUpdate advances the state's clock,
 * sets the speed, drops a lost target and lets UpdateState act; SlowUpdate, which looks for
 * threats and reconsiders fights, runs only about twice a second. ChangeState restarts the clock,
 * so delays count from the last change. Character does the moving and fighting, while events of
 * Destructible report damage, attackers and death. StopAction is the common way back to Wander.
 */
namespace Steadfold;

/// <summary>A wild creature that wanders, notices threats and fights them.</summary>
public sealed partial class Enemy : Component
{
    private const float SlowUpdateInterval = 0.5f;
    private const float SlowUpdateJitter = 0.1f;

    public static readonly List<Enemy> enemies_list = [];

    public WanderBehavior wander = WanderBehavior.WanderNear;
    public EnemyBehavior behavior = EnemyBehavior.Aggressive;
    public float walk_speed = 10;
    public float run_speed = 10;
    public float wander_range = 20;
    public float wander_interval = 10;

    public readonly Signal onAttack = new();
    public readonly Signal onDamaged = new();
    public readonly Signal onDeath = new();

    private Character character = null!;
    private Destructible destruct = null!;
    private AnimationDriver? animator;
    /// <summary>
    /// The centre of near strolls, and the point from which follow_range limits a chase.
    /// </summary>
    private Vector3 start_pos;
    private bool is_running;
    /// <summary>
    /// Marks an ordered move or fight. While it is set, SlowUpdate does not reconsider a fight;
    /// StopAction clears it.
    /// </summary>
    private bool force_action;
    /// <summary>
    /// Seconds since the last change of state, except that Stroll also restarts it to time the next
    /// stroll.
    /// </summary>
    private float state_timer = Roaming.Overdue;
    private float update_timer;

    static Enemy() => Statics.OnReset(enemies_list.Clear);

    public EnemyState state { get; private set; }

    public Vector3 wander_target { get; private set; }

    public static List<Enemy> GetAll() => enemies_list;

    public bool IsMoving() => character.IsMoving();

    public bool IsRunning() => IsMoving() && is_running;

    public bool IsDead() => state == EnemyState.Dead;

    public string GetUID() => character.UID;

    /// <summary>
    /// Restarts the clock even if the state stays the same, so reacting again in mid-fight
    /// postpones the next rethink by another ShortestFight.
    /// </summary>
    public void ChangeState(EnemyState next)
    {
        // Death is final, whatever orders still arrive.
        if (!IsDead())
        {
            (state, state_timer) = (next, 0);
        }
    }

    /// <summary>
    /// The order ends when UpdateState sees that the character has arrived and calls StopAction.
    /// </summary>
    public void MoveToTarget(Vector3 position, bool run)
    {
        is_running = run;
        force_action = true;
        ChangeState(EnemyState.MoveTo);
        character.MoveTo(position);
    }

    protected override void OnCreate()
    {
        enemies_list.Add(this);
        character = Require<Character>();
        destruct = Require<Destructible>();
        animator = GetInChildren<AnimationDriver>();
        start_pos = Transform.Position;
        // A start between -1 and 1 spreads the first slow updates of a herd over up to 1.5
        // seconds.
        update_timer = Roaming.Stagger();
        // A creature that never strolls keeps the heading it was placed with, on which its field
        // of view depends.
        if (wander != WanderBehavior.None)
        {
            Transform.Rotation = Roaming.RandomHeading();
        }
    }

    protected override void OnStart()
    {
        character.Attack?.onAttack += OnAttack;
        destruct.onDamaged += OnDamaged;
        destruct.onDamagedBy += OnDamagedBy;
        destruct.onDeath += OnDeath;
    }

    protected override void OnUpdate()
    {
        if (TheGame.Get().IsPaused() || IsDead() || behavior == EnemyBehavior.None)
        {
            return;
        }
        state_timer += Clock.Delta;
        is_running = state == EnemyState.Attack;
        character.move_speed = is_running ? run_speed : walk_speed;
        // Must come before UpdateState, whose Alerted case uses attack_target without a null
        // check.
        if (HasLostTarget())
        {
            StopAction();
            return;
        }
        UpdateState();

        update_timer += Clock.Delta;
        if (update_timer > SlowUpdateInterval)
        {
            // Restarting between -0.1 and 0.1 puts the next slow update 0.4 to 0.6 seconds away,
            // so that creatures drift out of step.
            update_timer = Chance.Range(-SlowUpdateJitter, SlowUpdateJitter);
            SlowUpdate();
        }
        if (animator is { Enabled: true })
        {
            animator.SetFlag("move", IsMoving());
            animator.SetFlag("run", IsRunning());
        }
    }

    protected override void OnDestroy() => enemies_list.Remove(this);

    private void UpdateState()
    {
        switch (state)
        {
            case EnemyState.Wander when state_timer > wander_interval && wander != WanderBehavior.None:
                Stroll();
                break;
            // The creature turns to the threat for reaction_time, then ReactToThreat picks Attack
            // or Wander.
            case EnemyState.Alerted:
                character.FaceToward(attack_target!.Transform.Position);
                if (state_timer > reaction_time)
                {
                    ReactToThreat();
                }
                break;
            case EnemyState.MoveTo when character.HasReachedTarget():
                StopAction();
                break;
        }
    }

    private void Stroll()
    {
        // With an interval of 10, the next stroll starts 9 to 11 seconds from now.
        state_timer = Roaming.Stagger();
        // A far wanderer measures from where it stands, so its strolls can add up to any distance
        // from start_pos.
        var centre = wander == WanderBehavior.WanderFar ? Transform.Position : start_pos;
        wander_target = Roaming.PointAround(centre, wander_range);
        character.MoveTo(wander_target);
    }

    private void StopAction()
    {
        character.Stop();
        is_running = false;
        force_action = false;
        attack_target = null;
        ChangeState(EnemyState.Wander);
    }

    private void OnAttack(Destructible target)
    {
        onAttack.Raise();
        animator?.Cue("attack");
    }

    private void OnDamaged()
    {
        // A killing blow passes this check too, because Destructible raises onDamaged before it
        // calls Kill.
        if (!IsDead())
        {
            onDamaged.Raise();
            animator?.Cue("damaged");
        }
    }

    private void OnDeath()
    {
        // From here on OnUpdate returns early and ChangeState refuses any other state.
        state = EnemyState.Dead;
        onDeath.Raise();
        animator?.Cue("death");
    }
}
