namespace Brindlemoor;

/// <summary>A date in the village's calendar.</summary>
public readonly struct SeasonTime
{
    /// <summary>From 1 to 20.</summary>
    public readonly int Day;

    public readonly SeasonType SeasonType;
    public readonly int Year;

    /// <param name="seconds">Play time since the seasons started.</param>
    public SeasonTime(int seconds)
    {
        var table = SeasonManager.SeasonDataDictionary;
        var seasonsPassed = seconds / SeasonManager.RealSecondsPerSeason;
        Day = seconds / SeasonManager.RealSecondsPerSeasonDay % SeasonManager.SeasonDaysPerSeason + 1;
        SeasonType = table.GetAt((seasonsPassed + SeasonManager.StartingSeasonIndex) % table.Count).Key;
        Year = seasonsPassed / table.Count + 1;
    }

    /// <summary>Null only for the default value, which is no date.</summary>
    public SeasonData Season => SeasonManager.GetSeason(SeasonType)!;
}
