/*
 * Forwards named events and user properties to the host's analytics service and attaches context
 * to each event. OnStart asks the service to check its dependencies, and IdentifyPlayer, passed as
 * the callback, puts the player's id into AllEventParameters, which LogEvent reads at each call.
 * LogEvent also adds the parameters of the current run and leaves the event's name in the crash
 * log. LogIntervalEvent turns a counter's change into zero or more LogEvent calls.
 */
using System.Globalization;

namespace Brindlemoor;

/// <summary>Sends events to analytics, each with the player's id and the state of the run.</summary>
public sealed class AnalyticsManager : PersistentSingleton<AnalyticsManager>
{
    static AnalyticsManager() => Statics.OnReset(AllEventParameters.Clear);

    /// <summary>What every event carries. Empty until the service has started.</summary>
    public static OrderedDictionary<string, EventParameter> AllEventParameters { get; } = [];

    public static void LogEvent(string eventName, params EventParameter[] eventParameters)
    {
        var parameters = eventParameters.Concat(AllEventParameters.Values).Concat(RunParameters());
        Host.Current.Analytics.LogEvent(eventName, [.. parameters.Select(parameter => parameter.ToServiceParameter())]);
        Host.Current.CrashReports.Log(eventName);
    }

    /// <summary>
    /// Sends an event for each milestone that a counter passed: the listed ones, or, when it already stood at or past
    /// the last of those, every multiple of the interval.
    /// </summary>
    public static void LogIntervalEvent(
        int previousValue,
        int currentValue,
        string eventString,
        int maxEventInterval,
        IReadOnlyList<int> initialEventIntervals)
    {
        // With milestones 1, 5 and 10 and an interval of 10, going from 3 to 12 sends 5 and 10,
        // and going from 10 to 35 sends 20 and 30. The list must be non-empty and ascending, since
        // its last entry picks the branch.
        var milestones = previousValue < initialEventIntervals[^1]
            ? initialEventIntervals.Where(milestone => milestone > previousValue && milestone <= currentValue)
            : MultiplesPassed(previousValue, currentValue, maxEventInterval);
        foreach (var milestone in milestones)
        {
            LogEvent(string.Format(CultureInfo.InvariantCulture, eventString, milestone));
        }
    }

    public static void SetUserProperty(string propertyName, string propertyValue) =>
        Host.Current.Analytics.SetUserProperty(propertyName, propertyValue);

    protected override void OnStart() => Host.Current.Analytics.CheckDependencies(IdentifyPlayer);

    /// <summary>
    /// Integer division counts the multiples: from 10 to 35 by 10 gives Range(2, 2), hence 20 and
    /// 30. Max covers a counter that fell, as Range throws on a negative count. The interval must
    /// not be 0.
    /// </summary>
    private static IEnumerable<int> MultiplesPassed(int from, int to, int interval) =>
        Enumerable.Range(from / interval + 1, Math.Max(0, to / interval - from / interval)).Select(n => n * interval);

    private static EventParameter[] RunParameters()
    {
        // Events can be sent while no game exists; they then go out without run parameters.
        if (TheGame.Existing is not { } game)
        {
            return [];
        }
        return
        [
            new(ParameterKeys.TimeSpentPlayingRun, (long)game.TimeSpentPlayingRun),
            new(ParameterKeys.TimeSinceStartedRun, TheGame.TimeSinceStartedRun()),
            new(ParameterKeys.RunCount, SaveManager.GetRunCount()),
            new(ParameterKeys.WorldGenType, (GenerationManager.Existing?.GenType ?? default).ToString()),
        ];
    }

    private static void IdentifyPlayer(AnalyticsStatus status)
    {
        // After a failed check no player id is set, yet LogEvent still sends its events, only
        // without the id.
        if (status != AnalyticsStatus.Available)
        {
            Log.Error($"The analytics service's dependencies are not all available: {status}");
            return;
        }
        var playerId = SaveManager.GetPlayerID();
        Host.Current.CrashReports.ReportsUncaughtAsFatal = true;
        Host.Current.CrashReports.UserId = playerId;
        AllEventParameters[ParameterKeys.PlayerID] = new(ParameterKeys.PlayerID, playerId);
        SetUserProperty(UserPropKeys.PlayerID, playerId);
        SetUserProperty(
            UserPropKeys.TimeStartedPlaying, SaveManager.GetTimeStartedPlaying().ToString(CultureInfo.InvariantCulture));
    }
}
