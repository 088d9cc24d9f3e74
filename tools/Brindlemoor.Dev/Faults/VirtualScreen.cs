using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>An X server without a monitor, for the game's window.</summary>
internal sealed class VirtualScreen : IDisposable
{
    public const string Size = "800x600";

    private readonly Process _server;

    public VirtualScreen()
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
    }

    public string Name { get; }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
