/*
 * Stores events and properties in public collections, and answers the dependency check with a
 * status that can be set beforehand.
 */
namespace Brindlemoor.Engine;

/// <summary>Keeps analytics in memory, where a test can read them.</summary>
public sealed class RecordedAnalytics : IAnalytics
{
    public AnalyticsStatus Status { get; set; } = AnalyticsStatus.Available;

    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public void CheckDependencies(Action<AnalyticsStatus> answer) => Runtime.Post(() => answer(Status));

    /// <summary>
    /// The parameters are copied, so a caller that reuses its list does not alter recorded events.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, [.. parameters]));

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;
}
