namespace Brindlemoor.Engine;

/// <summary>One timed change that a <see cref="FeedbackPlayer"/> makes to its target.</summary>
public abstract class Feedback
{
    private const float WiggleSwings = 3;

    /// <summary>The seconds that one run takes.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>The seconds for which the start value is held before each run.</summary>
    public float Delay { get; set; }

    public FeedbackShape Shape { get; set; }

    /// <summary>Runs again and again until the player is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Notes the target's present state as the one to start from.</summary>
    internal abstract void Capture(Transform target);

    /// <summary>Puts the target back as it was captured.</summary>
    internal abstract void Restore(Transform target);

    /// <summary>Shows the moment <paramref name="seconds"/> after the start, and tells whether more is to come.</summary>
    internal bool Show(Transform target, float seconds)
    {
        var length = Delay + Duration;
        var running = (Loop && length > 0 ? seconds % length : seconds) - Delay;
        var progress = running >= Duration ? 1 : Math.Max(0, running) / Math.Max(Duration, float.Epsilon);
        Apply(target, Shaped(progress));
        return Loop || progress < 1;
    }

    /// <summary>Shows the start value at 0 and the end value at 1.</summary>
    private protected abstract void Apply(Transform target, float amount);

    private float Shaped(float progress) => Shape switch
    {
        FeedbackShape.Pulse => float.SinPi(progress),
        FeedbackShape.Wiggle => float.SinPi(progress * 2 * WiggleSwings) * (1 - progress),
        FeedbackShape.EaseIn => Ease.InCubic.Apply(progress),
        FeedbackShape.EaseOut => Ease.OutCubic.Apply(progress),
        FeedbackShape.Pop => Ease.OutBack.Apply(progress),
        _ => progress,
    };
}
