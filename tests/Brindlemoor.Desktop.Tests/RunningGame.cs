using System.Diagnostics;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The real executable in a process of its own.</summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _logPath;
    private readonly Process _process;
    private readonly Task<string> _errorOutput;

    public RunningGame(
        VirtualDisplay display,
        string dataFolder,
        string[]? arguments = null,
        params (string Name, string Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Desktop.dll");
        var start = new ProcessStartInfo(
            "dotnet",
            [program, "--data-dir", dataFolder, .. arguments ?? ["--size", VirtualDisplay.Size]])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        _logPath = Path.Combine(dataFolder, "logs", "game.log");
        _process = Process.Start(start)!;
        _errorOutput = _process.StandardError.ReadToEndAsync();
    }

    private string Logged => File.Exists(_logPath) ? File.ReadAllText(_logPath) : "";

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

    public void Signal(string name) => _process.Signal(name);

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
