namespace Brindlemoor.Desktop;

/// <summary>Sends the log, analytics and crash reports to files in the data folder's "logs".</summary>
internal static class LocalReports
{
    /// <summary>Whether errors stay out of the terminal, and go only to the log.</summary>
    public static bool Quiet { get; set; }

    public static void Attach(Host host)
    {
        RollingFile Open(string name) => new(Path.Combine(host.DataFolder, "logs", name));

        var log = Open("game.log");
        var crashes = new FileCrashReports(Open("crashes.log"), host.AppVersion);
        host.CrashReports = crashes;
        host.Analytics = new FileAnalytics(Open("analytics.jsonl"));

        Log.Written += entry =>
        {
            log.Append($"{DateTime.UtcNow:u} {entry.Level} {entry.Text}\n");
            if (entry.Level == LogLevel.Error && !Quiet)
            {
                Console.Error.WriteLine(entry.Text);
            }
            if (entry.Exception != null)
            {
                crashes.Record(entry.Exception, fatal: crashes.ReportsUncaughtAsFatal);
            }
        };
        AppDomain.CurrentDomain.UnhandledException +=
            (_, crash) => crashes.Record((Exception)crash.ExceptionObject, fatal: true);
    }
}
