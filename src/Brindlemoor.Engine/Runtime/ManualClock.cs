namespace Brindlemoor.Engine;

/// <summary>Time that passes only when told to, so that a run without a window repeats exactly.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    public void Advance(double seconds)
    {
        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }
}
