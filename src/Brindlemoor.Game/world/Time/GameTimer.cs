namespace Brindlemoor;

/// <summary>A countdown on an object. It counts frame time, paused or not, unless it is given another measure.</summary>
public sealed class GameTimer : Component
{
    private Action? onTimerDone;
    private bool repeating;
    private Action<float>? onEachFrame;
    private Action? onTimerStart;
    private bool useRealTime;
    private double lastRealTime;
    private Func<bool>? _elapseTimeCondition;
    private Func<float>? _getDeltaTimeOverride;
    private long _startFrame;

    /// <summary>The seconds of a cycle. A change applies from the next one.</summary>
    public float timerLength { get; set; }

    public float secondsRemaining { get; set; }

    /// <summary>A timer that is done removes itself at its next tick.</summary>
    public bool Done { get; private set; }

    public GameTimer Construct(
        Action? onTimerDone,
        float timerLength,
        bool repeating = false,
        Action<float>? onEachFrame = null,
        bool useRealTime = false,
        Action? onTimerStart = null,
        Func<bool>? elapseTimeCondition = null,
        Func<float>? getDeltaTimeOverride = null)
    {
        this.onTimerDone = onTimerDone;
        this.timerLength = timerLength;
        this.repeating = repeating;
        this.onEachFrame = onEachFrame;
        this.useRealTime = useRealTime;
        this.onTimerStart = onTimerStart;
        _elapseTimeCondition = elapseTimeCondition;
        _getDeltaTimeOverride = getDeltaTimeOverride;
        lastRealTime = Clock.RealTime;
        Restart();
        return this;
    }

    public void Restart() => (Done, secondsRemaining) = (false, timerLength);

    public void Stop() => Done = true;

    public void stopTimer() => Stop();

    /// <summary>The seconds that one tick counts.</summary>
    public float TimeElapsed()
    {
        if (_getDeltaTimeOverride is not null)
        {
            return _getDeltaTimeOverride();
        }
        if (!useRealTime)
        {
            return Clock.Delta;
        }
        var previous = lastRealTime;
        lastRealTime = Clock.RealTime;
        return (float)(lastRealTime - previous);
    }

    protected override void OnStart()
    {
        _startFrame = Clock.Frame;
        onTimerStart?.Invoke();
        CountDown();
    }

    protected override void OnLateUpdate()
    {
        if (Clock.Frame != _startFrame)
        {
            CountDown();
        }
    }

    private void CountDown()
    {
        if (Done)
        {
            Detach();
            return;
        }
        if (_elapseTimeCondition?.Invoke() == false)
        {
            return;
        }
        secondsRemaining -= TimeElapsed();
        onEachFrame?.Invoke(timerLength > 0 ? (timerLength - secondsRemaining) / timerLength : 1);
        if (secondsRemaining <= 0)
        {
            Expire();
        }
    }

    private void Expire()
    {
        if (onTimerDone is not null)
        {
            // A callback that throws must still end the cycle, or it would be called again every frame.
            Runtime.Guard(onTimerDone);
        }
        if (repeating)
        {
            secondsRemaining = timerLength;
        }
        else
        {
            Done = true;
        }
    }
}
