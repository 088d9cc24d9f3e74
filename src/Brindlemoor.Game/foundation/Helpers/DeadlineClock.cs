using R3;

namespace Brindlemoor;

/// <summary>Turns a stream of times, in seconds, into countdowns to a deadline.</summary>
public static class DeadlineClock
{
    /// <summary>Fires once, when the clock first shows the deadline or later, and completes.</summary>
    public static Observable<Unit> WhenReached(this Observable<double> clock, double deadline)
    {
        return clock.Where(deadline, static (now, end) => now >= end).Take(1).AsUnitObservable();
    }

    /// <summary>The whole seconds left, each value once, ending on zero.</summary>
    public static Observable<int> SecondsRemaining(this Observable<double> clock, double deadline)
    {
        return clock
            .Select(deadline, static (now, end) => CountdownFormat.WholeSeconds(end - now))
            .DistinctUntilChanged();
    }
}
