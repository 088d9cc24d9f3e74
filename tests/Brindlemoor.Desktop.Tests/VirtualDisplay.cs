using System.Buffers.Binary;
using Brindlemoor.Dev;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>An X server without a monitor, with its mouse, its keyboard and its pixels.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Size = "800x600";

    private readonly TempFolder _folder = new("brindlemoor-display-");
    private readonly VirtualScreen _screen;

    public VirtualDisplay()
        : this(Size, withWindowManager: false)
    {
    }

    /// <summary>A screen of a size, bare or with Debian's openbox managing its windows.</summary>
    internal VirtualDisplay(string size, bool withWindowManager)
    {
        _screen = new VirtualScreen(size, withWindowManager, _folder.Path);
    }

    public string Name => _screen.Name;

    /// <summary>Runs xdotool, whose positions are from the top left.</summary>
    public void Send(string command) => Ask(command);

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Ask(string command)
    {
        var (exitCode, output, errors) = _screen.Tool(command);
        Assert.True(exitCode == 0, $"xdotool {command}: {errors}");
        return output;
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
    public void Lose() => _screen.Lose();

    public void Dispose()
    {
        _screen.Dispose();
        _folder.Dispose();
    }
}
