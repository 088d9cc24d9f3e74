/*
 * Counts seconds from this object's creation on the monotonic stopwatch, while Now follows the
 * adjustable system clock.
 */
using System.Diagnostics;

namespace Brindlemoor.Engine;

/// <summary>The machine's own time.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
    public DateTimeOffset Now => DateTimeOffset.Now;
}
