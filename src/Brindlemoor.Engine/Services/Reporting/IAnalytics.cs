namespace Brindlemoor.Engine;

/// <summary>Takes named events and properties of the player. Nothing leaves the machine.</summary>
public interface IAnalytics
{
    /// <summary>Answers in a later frame whether the service can work.</summary>
    void CheckDependencies(Action<AnalyticsStatus> answer);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>Whether analytics can be kept.</summary>
public enum AnalyticsStatus
{
    Available,
    StorageUnavailable,
}

/// <summary>One value of an event: a string, a long or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, object? Value);
