namespace Brindlemoor.Engine;

/// <summary>Keeps crash reports in memory, where a test can read them.</summary>
public sealed class RecordedCrashReports : ICrashReports
{
    public string Name => "RecordedCrashReports";

    public string UserId { get; set; } = "";

    public bool ReportsUncaughtAsFatal { get; set; }

    /// <summary>Set to false to play a service that refuses keys and reports by throwing.</summary>
    public bool IsAvailable { get; set; } = true;

    public List<string> Lines { get; } = [];

    public Dictionary<string, string> Keys { get; } = [];

    public List<(Exception Exception, bool Fatal)> Reports { get; } = [];

    public bool WasCrashForced { get; private set; }

    public void Log(string line) => Lines.Add(line);

    public void SetKey(string key, string value)
    {
        ThrowIfUnavailable();
        Keys[key] = value;
    }

    public void Record(Exception exception, bool fatal = false)
    {
        ThrowIfUnavailable();
        Reports.Add((exception, fatal));
    }

    public void ForceCrash() => WasCrashForced = true;

    private void ThrowIfUnavailable()
    {
        if (!IsAvailable)
        {
            throw new InvalidOperationException("The service is not running.");
        }
    }
}
