using System.Buffers.Binary;
using System.Diagnostics;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>An X server without a monitor, with its mouse, its keyboard and its pixels.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Size = "800x600";

    private readonly TempFolder _folder = new("brindlemoor-display-");
    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Size}x24", "-fbdir", _folder.Path];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool, whose positions are from the top left.</summary>
    public void Send(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>The colour as 0xRRGGBB, read from the XWD file that the server keeps its screen in.</summary>
    public int PixelAt(int x, int y) => Row(y, x, 1)[0];

    /// <summary>The colours of a run of pixels from left to right, read at one moment.</summary>
    public int[] Row(int y, int x, int count)
    {
        const int HeaderSizeField = 0, BytesPerLineField = 12, ColourCountField = 19, BytesPerColour = 12;

        var dump = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        var pixels = Field(HeaderSizeField) + (Field(ColourCountField) * BytesPerColour);
        var start = pixels + (y * Field(BytesPerLineField)) + (x * sizeof(int));
        return [.. Enumerable.Range(0, count).Select(i => BitConverter.ToInt32(dump, start + i * sizeof(int)) & 0xffffff)];

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    /// <summary>Ends the server at once, as a crash of the desktop would, with its clients still connected.</summary>
    public void Lose()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Signal("TERM");
        }
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
