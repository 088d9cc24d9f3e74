/*
 * Checks error reporting and analytics with only the engine running and no village. CrashLog calls
 * are followed through to the log and the recorded crash reports, and AnalyticsManager calls to
 * the recorded events. The constructor subscribes a list to the log so that the order and level of
 * entries can be compared, and Dispose unsubscribes it before the engine ends.
 */
using static Brindlemoor.Engine.Tests.TestEngine;

namespace Brindlemoor.Tests;

public sealed class ReportingTests : IDisposable
{
    /// <summary>
    /// Single milestones up to 60; after the last one the interval takes over, so with 20 the next
    /// are 80 and 100.
    /// </summary>
    private static readonly int[] Books = [1, 2, 5, 10, 20, 30, 40, 60];

    private readonly TestEngine _engine = new();
    private readonly List<LogEntry> _log = [];

    public ReportingTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        // The log's event is static and would otherwise keep calling into the list after this
        // test.
        Log.Written -= _log.Add;
        _engine.Dispose();
    }

    private static RecordedCrashReports Reports => (RecordedCrashReports)Host.Current.CrashReports;

    /// <summary>
    /// The same message twice must give two reports, with no merging of repeats. Fatal, too, is
    /// recorded as a report that is not fatal.
    /// </summary>
    [Fact]
    public void AnErrorIsLoggedAndRecordedAsCriticalEveryTime()
    {
        CrashLog.Error("[Test.Method] illegal state: once");
        CrashLog.Fatal("[Test.Method] illegal state: once");

        Assert.Equal(["[Test.Method] illegal state: once", "[Test.Method] illegal state: once"], _engine.TakeErrors());
        Assert.Equal("critical", Reports.Keys["severity"]);
        Assert.Equal(2, Reports.Reports.Count);
        Assert.All(Reports.Reports, report =>
        {
            Assert.False(report.Fatal);
            Assert.Equal("[Test.Method] illegal state: once", report.Exception.Message);
        });
    }

    [Fact]
    public void AnUnavailableServiceLeavesTheErrorAndOneWarning()
    {
        Reports.IsAvailable = false;

        CrashLog.Error("[Test.Method] illegal state: lost");

        // The error comes before the warning, so the message survives in the log even though its
        // report is lost.
        Assert.Equal(
            [
                (LogLevel.Error, "[Test.Method] illegal state: lost"),
                (LogLevel.Warning, "[CrashLog] RecordedCrashReports unavailable: The service is not running."),
            ],
            _log.Select(entry => (entry.Level, entry.Text)));
        _engine.TakeErrors();
    }

    /// <summary>
    /// Columns are the old value, the new value, the thresholds, the interval and the milestones
    /// expected. From 60 to 101 the interval gives 80 and 100. From 50 to 100 only 60 is sent,
    /// because a jump that starts below the last threshold ends there. An equal or falling value
    /// sends nothing.
    /// </summary>
    public static TheoryData<int, int, int[], int, int[]> Milestones() => new()
    {
        { 0, 3, Books, 20, [1, 2] },
        { 50, 100, Books, 20, [60] },
        { 60, 101, Books, 20, [80, 100] },
        { 5, 5, Books, 20, [] },
        { 7, 3, Books, 20, [] },
        { 0, 1, [1], 1, [1] },
        { 1, 4, [1], 1, [2, 3, 4] },
        { 900, 1500, [1, 100, 200, 500, 1000, 2000, 5000], 10000, [1000] },
        { 6000, 15000, [1, 100, 200, 500, 1000, 2000, 5000], 10000, [10000] },
        { 4000, 25000, [1, 100, 200, 500, 1000, 2000, 5000], 10000, [5000] },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void ACounterReportsEachMilestoneItPassed(int previous, int current, int[] thresholds, int interval, int[] sent)
    {
        AnalyticsManager.LogIntervalEvent(previous, current, "buy_books_{0}", interval, thresholds);

        Assert.Equal(sent.Select(milestone => $"buy_books_{milestone}"), Analytics.Events.Select(sent => sent.Name));
        // Each event name is also left as a line in the crash reports, in the same order.
        Assert.Equal(Analytics.Events.Select(sent => sent.Name), Reports.Lines);
    }

    [Fact]
    public void AnEventOutsideAGameCarriesOnlyItsOwnParameters()
    {
        AnalyticsManager.LogEvent(
            EventKeys.StarveColonist,
            new EventParameter(ParameterKeys.FarmCount, 2),
            new EventParameter(ParameterKeys.MostGrownFarmPercent, 0.5));

        // The whole numbers arrive as long, so the expected value is 2L. No player or run
        // parameters are added without a game.
        var (name, parameters) = Assert.Single(Analytics.Events);
        Assert.Equal("starve_colonist", name);
        Assert.Equal([new("farm_count", 2L), new("most_grown_farm_percent", 0.5)], parameters);
    }

    [Fact]
    public void AParameterSaysItsNameAndValue()
    {
        Assert.Equal("size: 12", new EventParameter(ParameterKeys.Size, 12).ToString());
        Assert.Equal("mood_target: 0.5", new EventParameter(ParameterKeys.MoodTarget, 0.5).ToString());
        Assert.Equal(ParameterType.String, new EventParameter(ParameterKeys.TutorialType, "MarkWood").parameterType);
    }
}
