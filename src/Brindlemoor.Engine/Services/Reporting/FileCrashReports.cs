/*
 * Gathers a trail of recent lines and a set of keys, and writes both into each report, ahead of
 * the exception's text. One lock guards the trail and the keys, while the rolling file has its
 * own.
 */
using System.Text;

namespace Brindlemoor.Engine;

/// <summary>Writes crash reports as text, from any thread.</summary>
public sealed class FileCrashReports(RollingFile file, string appVersion) : ICrashReports
{
    private const int TrailLength = 32;
    private const int CrashExitCode = 70;

    private readonly Lock _lock = new();
    private readonly Queue<string> _trail = new();
    private readonly OrderedDictionary<string, string> _keys = [];

    public string Name => "Crash file";

    public string UserId { get; set; } = "";

    public bool ReportsUncaughtAsFatal { get; set; }

    public void Log(string line)
    {
        lock (_lock)
        {
            // The trail holds the latest 32 lines: a 33rd pushes out the oldest.
            _trail.Enqueue(line);
            if (_trail.Count > TrailLength)
            {
                _trail.Dequeue();
            }
        }
    }

    public void SetKey(string key, string value)
    {
        lock (_lock)
        {
            _keys[key] = value;
        }
    }

    public void Record(Exception exception, bool fatal = false)
    {
        var report = new StringBuilder();
        report.AppendLine($"== {(fatal ? "fatal" : "non-fatal")} at {DateTime.UtcNow:u}");
        report.AppendLine($"version: {appVersion}").AppendLine($"user: {UserId}");
        // Reading under the lock matters, because a collection changed while it is enumerated
        // would throw.
        lock (_lock)
        {
            foreach (var (key, value) in _keys)
            {
                report.AppendLine($"{key}: {value}");
            }
            report.AppendLine($"trail: {string.Join(", ", _trail)}");
        }
        // The report goes out in one append, so reports of other threads cannot land in its
        // middle.
        file.Append(report.AppendLine(exception.ToString()).AppendLine().ToString());
    }

    public void ForceCrash()
    {
        Record(new InvalidOperationException("The crash was asked for."), fatal: true);
        Environment.Exit(CrashExitCode);
    }
}
