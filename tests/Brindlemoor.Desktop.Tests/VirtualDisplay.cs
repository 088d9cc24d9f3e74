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
    private readonly Process? _windowManager;

    public VirtualDisplay()
        : this(Size, withWindowManager: false)
    {
    }

    /// <summary>A screen of a size, bare or with Debian's openbox managing its windows.</summary>
    internal VirtualDisplay(string size, bool withWindowManager)
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{size}x24", "-fbdir", _folder.Path];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + _server.StandardOutput.ReadLine();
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
            while (!Answers("get_desktop") && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(50);
            }
        }
    }

    public string Name { get; }

    /// <summary>Runs xdotool, whose positions are from the top left.</summary>
    public void Send(string command) => Ask(command);

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Ask(string command)
    {
        var (exitCode, output, errors) = RunTool(command);
        Assert.True(exitCode == 0, $"xdotool {command}: {errors}");
        return output;
    }

    private bool Answers(string command) => RunTool(command).ExitCode == 0;

    private (int ExitCode, string Output, string Errors) RunTool(string command)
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

    /// <summary>The colour as 0xRRGGBB, read from the XWD file that the server keeps its screen in.</summary>
    public int PixelAt(int x, int y) => Row(y, x, 1)[0];

    /// <summary>The colours of a run of pixels from left to right, read at one moment.</summary>
    public int[] Row(int y, int x, int count) => Area(x, y, count, 1);

    /// <summary>The colours of a rectangle, row after row from its top left, read at one moment.</summary>
    public int[] Area(int x, int y, int width, int height)
    {
        const int HeaderSizeField = 0, BytesPerLineField = 12, ColourCountField = 19, BytesPerColour = 12;

        var dump = File.ReadAllBytes(Path.Combine(_folder.Path, "Xvfb_screen0"));
        var pixels = Field(HeaderSizeField) + (Field(ColourCountField) * BytesPerColour);
        var colours = new int[width * height];
        for (var row = 0; row < height; row++)
        {
            var start = pixels + ((y + row) * Field(BytesPerLineField)) + (x * sizeof(int));
            for (var i = 0; i < width; i++)
            {
                colours[(row * width) + i] = BitConverter.ToInt32(dump, start + (i * sizeof(int))) & 0xffffff;
            }
        }
        return colours;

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
        if (_windowManager is { HasExited: false })
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
        }
        _windowManager?.Dispose();
        if (!_server.HasExited)
        {
            _server.Signal("TERM");
        }
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
