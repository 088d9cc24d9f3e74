namespace Brindlemoor;

/// <summary>Reports an unexpected state to the log and the crash reports. Never throws: play goes on.</summary>
public static class CrashLog
{
    public static void Error(string message)
    {
        Log.Error(message);
        ICrashReports? reports = null;
        try
        {
            reports = Host.Current.CrashReports;
            reports.SetKey("severity", "critical");
            reports.Record(new InvalidOperationException(message));
        }
        catch (Exception failure)
        {
            Log.Warning($"[CrashLog] {reports?.Name ?? "Crash reporting"} unavailable: {failure.Message}");
        }
    }

    /// <summary>For damage that play cannot repair. It is reported like any other error.</summary>
    public static void Fatal(string message) => Error(message);
}
