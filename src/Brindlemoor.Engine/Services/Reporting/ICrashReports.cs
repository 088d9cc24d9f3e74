namespace Brindlemoor.Engine;

/// <summary>Keeps reports of errors together with what led up to them. Nothing leaves the machine.</summary>
public interface ICrashReports
{
    string Name { get; }

    string UserId { get; set; }

    /// <summary>Whether an exception that escapes a callback counts as fatal, though the frame goes on.</summary>
    bool ReportsUncaughtAsFatal { get; set; }

    /// <summary>Adds a line to the trail that later reports carry.</summary>
    void Log(string line);

    /// <summary>Sets a value that later reports carry.</summary>
    void SetKey(string key, string value);

    void Record(Exception exception, bool fatal = false);

    /// <summary>Records a fatal error and ends the game at once, to try out the reporting.</summary>
    void ForceCrash();
}
