namespace Brindlemoor;

/// <summary>The real calendar, in UTC.</summary>
public static class TimeManager
{
    public const int EpochYear = 2023;
    public const int MsPerDay = 86_400_000;

    private const int DaysPerYear = 365;

    /// <summary>The time left until local midnight, when the traders restock.</summary>
    public static string GetTimeUntilTomorrow()
    {
        var now = Clock.LocalNow;
        var left = now.Date.AddDays(1) - now;
        return $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>A day number that starts at 1 with the epoch's year. It knows no leap years.</summary>
    public static int GetDay()
    {
        var now = Clock.UtcNow;
        return now.DayOfYear + (now.Year - EpochYear) * DaysPerYear;
    }
}
