using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>An X server without a monitor, for the game's window.</summary>
internal sealed class VirtualScreen : IDisposable
{
    public const string Size = "800x600";

    private readonly Process _server;
    private readonly Process? _windowManager;

    /// <summary>A screen, bare or with Debian's openbox managing its windows.</summary>
    public VirtualScreen(bool withWindowManager)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Size}x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            _server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            throw new IOException($"Xvfb cannot be started: {error.Message}");
        }
        _ = _server.StandardError.ReadToEndAsync();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
        if (withWindowManager)
        {
            _windowManager = Process.Start(new ProcessStartInfo("openbox")
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            // It answers for the desktops once it manages the screen.
            var waited = Stopwatch.StartNew();
            while (!ManagesWindows() && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(50);
            }
        }
    }

    public string Name { get; }

    private bool ManagesWindows()
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", ["get_desktop"])
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    public string Manager => _windowManager is null ? "bare" : "openbox";

    public void Dispose()
    {
        if (_windowManager is not null)
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
            _windowManager.Dispose();
        }
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
