namespace Brindlemoor.Engine;

/// <summary>What a routine yields to say when it wants to go on. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double _elapsed;
    private readonly double _realTime;
    private readonly Func<bool>? _condition;

    private Wait(double elapsed, double realTime, Func<bool>? condition) =>
        (_elapsed, _realTime, _condition) = (elapsed, realTime, condition);

    public static Wait NextFrame => default;

    internal bool IsOver =>
        Clock.Elapsed >= _elapsed && (_realTime == 0 || Clock.RealTime >= _realTime) && (_condition?.Invoke() ?? true);

    /// <summary>Seconds of frame time.</summary>
    public static Wait Seconds(float seconds) => new(Clock.Elapsed + seconds, 0, null);

    public static Wait RealSeconds(float seconds) => new(0, Clock.RealTime + seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, 0, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
