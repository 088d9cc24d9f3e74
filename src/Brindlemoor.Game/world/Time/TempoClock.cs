namespace Brindlemoor;

/// <summary>Counts the dates on which the game was played, and the seconds of play weighted by its speed.</summary>
public static class TempoClock
{
    private const long Never = 0;

    /// <summary>Advances the clock by a frame, and tells whether a new play day began.</summary>
    public static bool Tick(ref State state, long nowLocalDay, float unscaledDelta, float speedMultiplier)
    {
        var lastDay = state.LastPlayedLocalDay;
        if (lastDay != Never && nowLocalDay < lastDay)
        {
            return false;
        }
        var seconds = (double)unscaledDelta * speedMultiplier;
        state.TempoSecondsToday += seconds;
        state.TempoSecondsRun += seconds;
        state.LastPlayedLocalDay = nowLocalDay;
        if (lastDay == Never || nowLocalDay == lastDay)
        {
            return false;
        }
        state.PlayDay++;
        state.TempoSecondsToday = 0;
        return true;
    }

    /// <summary>The clock's readings. Dates are days since 1970.</summary>
    public record struct State(int PlayDay, double TempoSecondsToday, double TempoSecondsRun, long LastPlayedLocalDay);
}
