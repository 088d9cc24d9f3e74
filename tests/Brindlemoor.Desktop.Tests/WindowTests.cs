using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop.Tests;

public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brindlemoor-data-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("", "OpenGL", "TERM")]
    [InlineData("no-such-library", "the raster surface", "INT")]
    public void TheGameDrawsTakesInputAndQuitsInGoodOrder(string glLibrary, string presenter, string signal)
    {
        using var game = new RunningGame(display, _data, null, glLibrary == "" ? [] : [("SDL_OPENGL_LIBRARY", glLibrary)]);
        game.WaitForLog($"draws with {presenter}, without sound");
        game.WaitUntil("red over blue", () => (display.PixelAt(400, 250), display.PixelAt(400, 350)) == (0xff0000, 0xff));

        display.Send("mousemove 100 50 click 1 click 4 key n");
        game.WaitForLog("tap at 100,550");
        game.WaitForLog("zooming in");
        game.WaitUntil("the text field", () => display.PixelAt(400, 250) != 0xff0000);
        display.Send("key shift+i v y y BackSpace Return");
        game.WaitForLog("typed [Ivy]");

        display.Send("search --name ^Brindlemoor$ windowsize 640 360");
        game.WaitForLog("resized to 640x360");
        game.WaitUntil("the new middle", () => (display.PixelAt(320, 170), display.PixelAt(320, 190)) == (0xff0000, 0xff));

        game.Signal(signal);
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Equal("noticed", new FileSettings(Path.Combine(_data, "settings.json")).GetString("quit"));
    }

    [Fact]
    public void TheRealGameOpensItsBuildBarOnAClickAndSavesWhenToldToQuit()
    {
        using var game = new RunningGame(display, _data, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder]);
        game.WaitUntil("the build button", () => IsBuildButton(display.PixelAt(BuildButton.X, BuildButton.Y)));
        game.WaitUntil("grass beside it", () => BesideTheButton().Count(IsGrass) > BarWidth / 2);

        display.Send($"mousemove {BuildButton.X} {BuildButton.Y} click 1");
        game.WaitUntil("the build bar", () => BesideTheButton().Count(IsParchment) > BarWidth / 8);

        var saved = Saves();
        game.Signal("TERM");
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.NotEqual(saved, Saves());
    }

    /// <summary>The game's own files in the data folder, and when each was written.</summary>
    private string Saves() => string.Join('\n', new DirectoryInfo(_data).GetFiles("*.sav")
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .Select(file => $"{file.Name} {file.LastWriteTimeUtc:O}"));

    // Where the first scene puts its build button, in a window of the display's size, and the row that its bar covers.
    private static readonly (int X, int Y) BuildButton = (38, 560);
    private const int BarWidth = 400;

    private int[] BesideTheButton() => display.Row(BuildButton.Y, BuildButton.X + 60, BarWidth);

    private static bool IsBuildButton(int colour) => Red(colour) > Green(colour) && Green(colour) > Blue(colour) + 40;

    private static bool IsGrass(int colour) => Green(colour) > Red(colour) + 20 && Green(colour) > Blue(colour) + 40;

    private static bool IsParchment(int colour) => Math.Min(Red(colour), Math.Min(Green(colour), Blue(colour))) > 200;

    private static int Red(int colour) => (colour >> 16) & 0xff;

    private static int Green(int colour) => (colour >> 8) & 0xff;

    private static int Blue(int colour) => colour & 0xff;

    [Fact]
    public void AClipReachesTheSoundDeviceAndEnds()
    {
        var recording = Path.Combine(_data, "sound.raw");
        using var game = new RunningGame(
            display, _data, null, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        game.WaitForLog("sound ended");
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);

        const int SamplesInHalfASecond = 44100;
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray();
        Assert.InRange(samples.Count(sample => sample != 0), SamplesInHalfASecond * 0.9, SamplesInHalfASecond * 1.2);
    }

    [Theory]
    [InlineData("'--fly'", "--fly")]
    [InlineData("1280x720", "--size", "wide")]
    [InlineData("content folder is missing", "--content-dir", "nowhere")]
    public void ABadOptionIsRefused(string expected, params string[] arguments) =>
        AssertRefused(expected, new RunningGame(display, _data, arguments));

    [Fact]
    public void NoDisplayIsRefused() => AssertRefused("no display", new RunningGame(display, _data, null, ("DISPLAY", "")));

    [Fact]
    public void AnUnwritableDataFolderIsRefused()
    {
        var file = Path.Combine(_data, "file");
        File.WriteAllText(file, "precious");

        AssertRefused("cannot be written to", new RunningGame(display, file));
        Assert.Equal("precious", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("broken.yaml", "A: { components: { Nothing: {} } }\nB: !Nobody {}", "broken.yaml:")]
    [InlineData("broken.css", ".a { }\n.b { colour: red }", "broken.css:2: unknown property 'colour'")]
    [InlineData("broken.xml", "<Markup>\n<Lable/></Markup>", "broken.xml:2: unknown element 'Lable'")]
    public void BrokenContentIsRefused(string file, string text, string expected)
    {
        // The probe's own content, which opens a window, with one bad file among it.
        var content = Path.Combine(_data, "content");
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var path in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        File.WriteAllText(Path.Combine(content, file), text);

        AssertRefused(expected, new RunningGame(display, _data, ["--content-dir", content]));
    }

    [Fact]
    public void ASecondGameOnOneDataFolderIsRefused()
    {
        using var first = new RunningGame(display, _data);
        first.WaitForLog("draws with");

        AssertRefused("already running", new RunningGame(display, _data));
    }

    private static void AssertRefused(string expected, RunningGame game)
    {
        using (game)
        {
            var (exitCode, errorOutput) = game.WaitForExit();
            Assert.Contains(expected, Assert.Single(errorOutput.TrimEnd().Split('\n')));
            Assert.Equal(1, exitCode);
        }
    }
}
