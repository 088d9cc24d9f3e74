using System.Diagnostics;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The real executable in a process of its own.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>What the game logs once it has put the village of its data folder on the screen.</summary>
    public const string VillageLoaded = "[AutoSaveManager] slot 1 -> 'SaveFile.sav'";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _logPath;
    private readonly long _logStart;
    private readonly Process _process;
    private readonly Task<string> _errorOutput;
    private readonly bool _launched;

    public RunningGame(
        VirtualDisplay display,
        string dataFolder,
        string[]? arguments = null,
        params (string Name, string Value)[] environment)
        : this([], display, dataFolder, arguments, environment)
    {
    }

    /// <param name="launcher">A program, with its arguments, that runs the game's command: a tracer, say.</param>
    private RunningGame(
        string[] launcher,
        VirtualDisplay display,
        string dataFolder,
        string[]? arguments,
        (string Name, string Value)[] environment)
    {
        _launched = launcher.Length > 0;
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Desktop.dll");
        string[] command = [.. launcher, "dotnet", program, "--data-dir", dataFolder, .. arguments ?? ["--size", VirtualDisplay.Size]];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        _logPath = Path.Combine(dataFolder, "logs", "game.log");
        _logStart = File.Exists(_logPath) ? new FileInfo(_logPath).Length : 0;
        _process = Process.Start(start)!;
        _errorOutput = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The real game on the repository's content, run by another program.</summary>
    public static RunningGame Under(string[] launcher, VirtualDisplay display, string dataFolder) =>
        new(launcher, display, dataFolder, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder], []);

    /// <summary>The real game on the repository's content, once it has put the village on the screen.</summary>
    public static RunningGame OnTheVillage(VirtualDisplay display, string dataFolder)
    {
        var game = new RunningGame(display, dataFolder, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder]);
        game.WaitForLog(VillageLoaded);
        return game;
    }

    /// <summary>What this run has logged; the log of an earlier run on the same data folder stands before it.</summary>
    public string Logged
    {
        get
        {
            if (!File.Exists(_logPath))
            {
                return "";
            }
            using var stream = new FileStream(_logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            stream.Position = Math.Min(_logStart, stream.Length);
            return new StreamReader(stream).ReadToEnd();
        }
    }

    public void WaitForLog(string text) => WaitUntil(text, () => Logged.Contains(text));

    public void WaitUntil(string expectation, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited || waited.Elapsed > Patience)
            {
                _process.Kill();
                Assert.Fail($"Waited in vain for: {expectation}\n{Logged}\n{_errorOutput.Result}");
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>The lines that this run has logged as errors.</summary>
    public List<string> LoggedErrors() => [.. Logged.Split('\n').Where(line => line.Split(' ') is [_, _, "Error", ..])];

    /// <summary>Asserts that the village loaded without a damaged or unreadable file.</summary>
    public void AssertLoadedCleanly()
    {
        var logged = Logged;
        Assert.DoesNotContain("damaged", logged);
        Assert.DoesNotContain("could not load", logged);
    }

    /// <summary>Signals the game, and not the program that runs it, if there is one.</summary>
    public void Signal(string name)
    {
        if (!_launched)
        {
            _process.Signal(name);
            return;
        }
        foreach (var child in File.ReadAllText($"/proc/{_process.Id}/task/{_process.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            using var game = Process.GetProcessById(int.Parse(child, System.Globalization.CultureInfo.InvariantCulture));
            game.Signal(name);
        }
    }

    /// <summary>Ends the process at once, as a power cut would.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public (int ExitCode, string ErrorOutput) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not exit.");
        return (_process.ExitCode, _errorOutput.Result);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
