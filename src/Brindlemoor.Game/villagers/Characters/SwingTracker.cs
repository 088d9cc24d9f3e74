/*
 * Turns elapsed time into swing events. The phase counts cycles since the start and keeps growing;
 * hits fall due at 0.65, 1.65 and so on, cycle starts at 1, 2 and so on. StartSwinging must come
 * first, then Tick once per time step. Progress gathered between hits is held here until it is
 * consumed, and is lost when the swing is started or stopped.
 */
namespace Steadfold;

/// <summary>Times a character's tool swings, and holds the progress made since the last hit.</summary>
public class SwingTracker
{
    public const float HitFraction = 0.65f;

    /// <summary>Swings a second at the lowest and the highest skill multiplier.</summary>
    public static readonly Vector2 SwingSpeedRange = new(0.153846f, 2.222222f);

    public static readonly Vector2 SkillSpeedLimits = new(1, Tier.MaxActionSpeed);

    /// <summary>
    /// At or below this rate the period is reported as infinite, which avoids dividing by zero.
    /// </summary>
    private const float SlowestRate = 0.0001f;

    private float phase;
    private int hits_fired;
    private int cycle_starts_fired;
    private int clock_version;
    private float skill_speed_multiplier = 1;

    public event Action? OnCycleStarted;

    public event Action? OnHit;

    public bool IsSwinging { get; private set; }

    public float PendingProgress { get; private set; }

    public float CurrentPeriodSeconds { get; private set; } = float.PositiveInfinity;

    public float CyclePhase => phase - MathF.Floor(phase);

    public void StartSwinging(float skillSpeedMultiplier, float gameSpeed)
    {
        Restart(swinging: true);
        skill_speed_multiplier = Maths.Clamp(skillSpeedMultiplier, SkillSpeedLimits.X, SkillSpeedLimits.Y);
        CurrentPeriodSeconds = PeriodOf(GetSwingsPerSecond(gameSpeed));
    }

    public void StopSwinging() => Restart(swinging: false);

    public float GetSwingsPerSecond(float gameSpeed)
    {
        // Maps the multiplier linearly onto the speed range. At game speed 1 the lowest skill
        // gives 0.153846 swings a second, or one in 6.5 seconds, and the highest gives 2.222222,
        // or one in 0.45 seconds.
        var skill = Maths.InverseLerp(SkillSpeedLimits.X, SkillSpeedLimits.Y, skill_speed_multiplier);
        return Maths.Lerp(SwingSpeedRange.X, SwingSpeedRange.Y, skill) * gameSpeed;
    }

    public void AccumulateProgress(float amount) => PendingProgress += amount;

    public float ConsumeProgress()
    {
        var progress = PendingProgress;
        PendingProgress = 0;
        return progress;
    }

    /// <summary>Raises every event that falls into the time, in order, until a listener stops or restarts the swing.</summary>
    public void Tick(float deltaTime, float gameSpeed)
    {
        if (!IsSwinging)
        {
            return;
        }
        var rate = GetSwingsPerSecond(gameSpeed);
        CurrentPeriodSeconds = PeriodOf(rate);
        // At game speed zero the swing is held: the phase stays and carries on from there later.
        if (rate <= 0)
        {
            return;
        }

        // A long step can hold several events. From phase 0.5 with 1.3 cycles to add, the goal is
        // 1.8: a hit at 0.65, a cycle start at 1, a hit at 1.65, then rest at 1.8.
        var goal = phase + rate * deltaTime;
        var version = clock_version;
        while (version == clock_version)
        {
            var hit = hits_fired + HitFraction;
            var cycleStart = cycle_starts_fired + 1f;
            var due = MathF.Min(hit, cycleStart);
            // Moved to the exact moment of the event before it is raised, so that listeners read
            // the matching CyclePhase.
            phase = MathF.Min(due, goal);
            if (goal < due)
            {
                return;
            }
            if (hit < cycleStart)
            {
                // Counted before the event is raised. A listener may restart the swing, which
                // zeroes the counters, and counting afterwards would spoil the new swing.
                hits_fired++;
                OnHit?.Invoke();
            }
            else
            {
                cycle_starts_fired++;
                OnCycleStarted?.Invoke();
            }
        }
    }

    private static float PeriodOf(float rate) => rate > SlowestRate ? 1 / rate : float.PositiveInfinity;

    private void Restart(bool swinging)
    {
        IsSwinging = swinging;
        phase = PendingProgress = 0;
        hits_fired = cycle_starts_fired = 0;
        // Tells a running Tick that its goal belongs to an old swing, so that its loop ends.
        clock_version++;
    }
}
