namespace Brindlemoor;

/// <summary>Shows the time left to a real-time deadline as minutes and seconds.</summary>
public static class CountdownFormat
{
    public static string Format(double seconds)
    {
        var (minutes, rest) = Math.DivRem(WholeSeconds(seconds), 60);
        return FormattableString.Invariant($"{minutes:00}:{rest:00}");
    }

    /// <summary>Negative once the deadline has passed.</summary>
    public static double RemainingSeconds(double deadlineRealTime) => deadlineRealTime - TheGame.RealTimeNow();

    /// <summary>Rounds up, so that a countdown shows zero only when the time has really run out.</summary>
    internal static int WholeSeconds(double seconds) => (int)Math.Max(0, Math.Ceiling(seconds));
}
