using System.Diagnostics;
using System.Globalization;

namespace Brindlemoor.Dev;

/// <summary>An X server without a monitor, for the game's window, bare or with Debian's openbox managing its windows.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const string Size = "800x600";

    private readonly Process _server;
    private readonly Process? _windowManager;

    public VirtualScreen(bool withWindowManager)
        : this(Size, withWindowManager)
    {
    }

    /// <param name="frameFolder">Where the server is to keep its screen in a file, to be read pixel by pixel.</param>
    public VirtualScreen(string size, bool withWindowManager, string? frameFolder = null)
    {
        List<string> arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{size}x24"];
        if (frameFolder is not null)
        {
            arguments.AddRange(["-fbdir", frameFolder]);
        }
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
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
            while (Tool("get_desktop").ExitCode != 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(50);
            }
        }
    }

    public string Name { get; }

    public string Manager => _windowManager is null ? "bare" : "openbox";

    /// <summary>Runs xdotool on this screen, whose positions are from the top left, and gives what it said.</summary>
    public (int ExitCode, string Output, string Errors) Tool(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = tool.StandardError.ReadToEndAsync();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output, errors.Result);
    }

    /// <summary>Ends the server at once, as a crash of the desktop would, with its clients still connected.</summary>
    public void Lose()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (_windowManager is { HasExited: false })
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
        }
        _windowManager?.Dispose();
        if (!_server.HasExited)
        {
            // Asked to stop, the server takes its lock files with it.
            using var stop = Process.Start("kill", ["-TERM", _server.Id.ToString(CultureInfo.InvariantCulture)]);
            stop.WaitForExit();
        }
        _server.WaitForExit();
        _server.Dispose();
    }
}
