namespace Steadfold;

public sealed partial class TheGame
{
    public const int SECONDS_PER_DAY = 86400;
    public const int SECONDS_PER_HOUR = 3600;
    public const int HOURS_PER_DAY = 24;
    public const int DAY_START_HOUR = 6;
    public const int EARLY_STRETCH_LAST_DAY = 2;
    public const float EARLY_DAY_STRETCH = 1.2f;

    private const int NightStartHour = 18;

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    // Summed in double: after a few days of play, a frame is too short to change a float.
    private double _runSeconds;
    private double _secondsWithoutColonists;
    private double _playSeconds;
    private TempoClock.State _tempo;

    private int prev_day;
    private bool reported_bad_day_length;

    public event Action? onNewDay;

    /// <summary>Raised on the first frame of a later date on the player's calendar.</summary>
    public event Action? onPlayDayRollover;

    /// <summary>How much longer than usual a day lasts; the first ones give a new player more time.</summary>
    public static float DayStretch => SaveData.player_data?.day <= EARLY_STRETCH_LAST_DAY ? EARLY_DAY_STRETCH : 1;

    public static float NominalGameHoursPerSecond =>
        SECONDS_PER_DAY / GameData.Get().SecondsPerGameDay / SECONDS_PER_HOUR;

    /// <summary>The run's game clock, in seconds at normal speed.</summary>
    public float TimeSpentPlayingRun { get => (float)_runSeconds; set => _runSeconds = value; }

    public float TimeSpentWithoutColonists
    {
        get => (float)_secondsWithoutColonists;
        set => _secondsWithoutColonists = value;
    }

    public int PlayDay { get => _tempo.PlayDay; set => _tempo.PlayDay = value; }
    public float TempoSecondsToday { get => (float)_tempo.TempoSecondsToday; set => _tempo.TempoSecondsToday = value; }
    public float TempoSecondsRun { get => (float)_tempo.TempoSecondsRun; set => _tempo.TempoSecondsRun = value; }
    public long LastPlayedLocalDay { get => _tempo.LastPlayedLocalDay; set => _tempo.LastPlayedLocalDay = value; }

    public float BaseGameHoursPerSecond => NominalGameHoursPerSecond / DayStretch;

    /// <summary>Ignores the pause flags, so its readers must ask <see cref="IsPaused"/> themselves.</summary>
    public float GameHoursPerSecond => speed_multiplier * BaseGameHoursPerSecond;

    public static double RealTimeNow() => (Clock.UtcNow - UnixEpoch).TotalSeconds;

    public static long LocalDayNow() => (Clock.LocalNow.Date - UnixEpoch).Days;

    /// <summary>Wall-clock seconds since the world was generated.</summary>
    public static long TimeSinceStartedRun() =>
        Clock.LocalNow.UnixTimestamp() - GenerationManager.Instance.WorldCreateTime;

    public float GetGameHoursPerSecond() => GameHoursPerSecond;

    public float GetGameHoursThisFrame() => GameHoursPerSecond * Clock.Delta;

    /// <summary>The day and the hour as one number of game hours.</summary>
    public float GetTimestamp() => SaveData.player_data is { } record ? record.day * HOURS_PER_DAY + record.day_time : 0;

    public bool IsNight() => SaveData.player_data?.day_time is < DAY_START_HOUR or >= NightStartHour;

    /// <summary>Writes the day and the hour that the game clock has reached into a record.</summary>
    public void ApplyDayClock(SaveData? record)
    {
        if (record is null)
        {
            return;
        }
        var dayLength = GameData.Get().SecondsPerGameDay;
        if (dayLength > 0)
        {
            var days = _runSeconds / dayLength + (double)DAY_START_HOUR / HOURS_PER_DAY;
            var wholeDays = Math.Floor(days);
            record.day = (int)wholeDays + 1;
            record.day_time = MathF.Min((float)((days - wholeDays) * HOURS_PER_DAY), MathF.BitDecrement(HOURS_PER_DAY));
        }
        else if (!reported_bad_day_length)
        {
            reported_bad_day_length = true;
            CrashLog.Error(
                FormattableString.Invariant($"[TheGame.ApplyDayClock] illegal state: SecondsPerGameDay={dayLength}"));
        }
    }

    private void AdvanceTempoClock()
    {
        if (TempoClock.Tick(ref _tempo, LocalDayNow(), Clock.Delta, GetSpeedMultiplier()))
        {
            onPlayDayRollover?.Invoke();
        }
    }

    private void AdvanceGameClock(SaveData record)
    {
        AdvancePlayTime(record);
        var step = (double)Clock.Delta * GetSpeedMultiplier() / DayStretch;
        _runSeconds += step;
        if (ColonistManager.ColonistCount() == 0)
        {
            _secondsWithoutColonists += step;
        }
        TutorialManager.Instance.OnNewPlayTime(record.play_time);
        ApplyDayClock(record);
        if (prev_day < record.day)
        {
            prev_day = record.day;
            onNewDay?.Invoke();
        }
    }

    private void AdvancePlayTime(SaveData record)
    {
        var wasSetElsewhere = record.play_time != (float)_playSeconds;
        _playSeconds = (wasSetElsewhere ? record.play_time : _playSeconds) + Clock.Delta;
        record.play_time = (float)_playSeconds;
    }
}
