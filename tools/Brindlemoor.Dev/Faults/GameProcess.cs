using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>The real desktop game, as this tool was built with it, in a process of its own on a virtual screen.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>What the game logs once its village is on the screen.</summary>
    public const string OnScreen = "[PopupPresenter] Init OK";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly string _log;
    private readonly long _logStart;
    private readonly string _crashes;
    private readonly long _crashesStart;
    private readonly Task<string> _errors;

    public GameProcess(string display, string dataFolder, string? cloudFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Desktop.dll");
        List<string> arguments = [program, "--data-dir", dataFolder, "--content-dir", Repository.ContentFolder, "--size", VirtualScreen.Size];
        if (cloudFolder is not null)
        {
            arguments.AddRange(["--cloud-dir", cloudFolder]);
        }
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
        };
        _log = Path.Combine(dataFolder, "logs", "game.log");
        _logStart = Entries.IsRegularFile(_log) ? new FileInfo(_log).Length : 0;
        _crashes = Path.Combine(dataFolder, "logs", "crashes.log");
        _crashesStart = Entries.IsRegularFile(_crashes) ? new FileInfo(_crashes).Length : 0;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the game wrote to its standard error, once it has exited.</summary>
    public string ErrorOutput => _process.HasExited ? _errors.Result : "";

    /// <summary>What this launch has logged so far.</summary>
    public string Logged => Since(_log, _logStart);

    /// <summary>The heads of the crash reports that this launch wrote: "== fatal at …" or "== non-fatal at …".</summary>
    public List<string> CrashReports() => [.. Since(_crashes, _crashesStart).Split('\n').Where(line => line.StartsWith("== ", StringComparison.Ordinal))];

    /// <summary>The lines that this launch logged as errors.</summary>
    public List<string> LoggedErrors() => [.. Logged.Split('\n').Where(line => line.Split(' ') is [_, _, "Error", ..])];

    /// <summary>Waits until the village is on the screen; false when the game exits or gives up first.</summary>
    public bool AwaitScreen()
    {
        var waited = Stopwatch.StartNew();
        while (!Logged.Contains(OnScreen))
        {
            if (_process.HasExited || waited.Elapsed > StartPatience)
            {
                return false;
            }
            Thread.Sleep(25);
        }
        return true;
    }

    /// <summary>Waits a while for one of some texts in the log, and answers the one that came.</summary>
    public string? AwaitLog(TimeSpan patience, params string[] texts)
    {
        var waited = Stopwatch.StartNew();
        while (!_process.HasExited && waited.Elapsed < patience)
        {
            var logged = Logged;
            if (texts.FirstOrDefault(logged.Contains) is { } found)
            {
                return found;
            }
            Thread.Sleep(25);
        }
        return null;
    }

    /// <summary>Ends the process at once, as a power cut or a crash of the system would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.WaitForExit();
    }

    /// <summary>Asks the game to quit, as closing its window does, and answers how long it took; null when it hung.</summary>
    public TimeSpan? Quit(TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        Signal("TERM");
        if (!_process.WaitForExit(patience))
        {
            Kill();
            return null;
        }
        return waited.Elapsed;
    }

    public void Signal(string name)
    {
        if (!_process.HasExited)
        {
            using var kill = Process.Start("kill", [$"-{name}", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private static string Since(string log, long start)
    {
        if (!Entries.IsRegularFile(log))
        {
            return "";
        }
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Position = Math.Min(start, stream.Length);
        return new StreamReader(stream).ReadToEnd();
    }
}
