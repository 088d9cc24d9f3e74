/*
 * Runs the game as a process on a virtual display and judges it from outside, by its log, its
 * pixels, its exit code and the files it leaves. A test starts a RunningGame and waits for a log
 * line or a picture before it sends input that depends on it. It then signals the process and
 * checks how it ended. Starts that must fail go to AssertRefused, which waits for the exit and
 * disposes the game.
 */
using System.Runtime.InteropServices;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

public sealed class WindowTests(VirtualDisplay display) : WindowTest(display)
{
    [Theory]
    [InlineData("", "OpenGL", "TERM")]
    [InlineData("no-such-library", "the raster surface", "INT")]
    public void TheGameDrawsTakesInputAndQuitsInGoodOrder(string glLibrary, string presenter, string signal)
    {
        // Only the second case sets the variable; the first starts the game without it, so the
        // library is found in the usual way.
        using var game = new RunningGame(Display, Data, null, glLibrary == "" ? [] : [("SDL_OPENGL_LIBRARY", glLibrary)]);
        game.WaitForLog($"draws with {presenter}, without sound");
        // The two pixels lie 50 above and 50 below the middle of a window 600 high, where red
        // meets blue.
        game.WaitUntil("red over blue", () => (Display.PixelAt(400, 250), Display.PixelAt(400, 350)) == (0xff0000, 0xff));

        // The display counts y from the top and the game from the bottom, so a click at y 50 is
        // logged as 600 - 50 = 550.
        Display.Send("mousemove 100 50 click 1 click 4 key n");
        game.WaitForLog("tap at 100,550");
        game.WaitForLog("zooming in");
        // Typing has to wait until the field covers the red, or the first keys could arrive before
        // it is there to take them.
        game.WaitUntil("the text field", () => Display.PixelAt(400, 250) != 0xff0000);
        // Types "Ivyy" and takes back one letter, so the log line proves both Shift and BackSpace.
        Display.Send("key shift+i v y y BackSpace Return");
        game.WaitForLog("typed [Ivy]");

        Display.Send("search --name ^Brindlemoor$ windowsize 640 360");
        game.WaitForLog("resized to 640x360");
        // The middle of 360 is 180, so the pixels at 170 and 190 again lie on either side of the
        // border.
        game.WaitUntil("the new middle", () => (Display.PixelAt(320, 170), Display.PixelAt(320, 190)) == (0xff0000, 0xff));

        game.Signal(signal);
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Equal("noticed", new FileSettings(Path.Combine(Data, "settings.json")).GetString("quit"));
    }

    [Fact]
    public void TheRealGameOpensItsBuildBarOnAClickAndSavesWhenToldToQuit()
    {
        using var game = new RunningGame(Display, Data, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder]);
        game.WaitUntil("the build button", ShowsTheBuildButton);
        // More than 200 of the 400 pixels must be grass before the click, so that the parchment
        // counted later can only come from the opened bar.
        game.WaitUntil("grass beside it", () => BesideTheButton().Count(IsGrass) > BarWidth / 2);

        Display.Send($"mousemove {BuildButton.X} {BuildButton.Y} click 1");
        game.WaitUntil("the build bar", () => BesideTheButton().Count(IsParchment) > BarWidth / 8);

        // Names and write times are compared, so either a new save or a rewritten one counts as a
        // change.
        var saved = Saves();
        game.Signal("TERM");
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.NotEqual(saved, Saves());
    }

    /// <summary>The game's own files in the data folder, and when each was written.</summary>
    private string Saves() => string.Join('\n', new DirectoryInfo(Data).GetFiles("*.sav")
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .Select(file => $"{file.Name} {file.LastWriteTimeUtc:O}"));

    // The row beside the build button that its bar covers.
    private const int BarWidth = 400;

    private int[] BesideTheButton() => Display.Row(BuildButton.Y, BuildButton.X + 60, BarWidth);

    [Fact]
    public void AClipReachesTheSoundDeviceAndEnds()
    {
        // The disk driver writes the sound to this file instead of playing it, which lets the test
        // count samples.
        var recording = Path.Combine(Data, "sound.raw");
        using var game = new RunningGame(
            Display, Data, null, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        game.WaitForLog("sound ended");
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);

        // This counts the samples of the channels together, 88,200 a second. Silence around the
        // clip is left out by counting only samples that are not zero, and the range accepts
        // 39,690 to 52,920.
        const int SamplesInHalfASecond = 44100;
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray();
        Assert.InRange(samples.Count(sample => sample != 0), SamplesInHalfASecond * 0.9, SamplesInHalfASecond * 1.2);
    }

    [Theory]
    [InlineData("'--fly'", "--fly")]
    [InlineData("1280x720", "--size", "wide")]
    [InlineData("content folder is missing", "--content-dir", "nowhere")]
    public void ABadOptionIsRefused(string expected, params string[] arguments) =>
        AssertRefused(expected, new RunningGame(Display, Data, arguments));

    [Fact]
    public void NoDisplayIsRefused() => AssertRefused("no display", new RunningGame(Display, Data, null, ("DISPLAY", "")));

    [Fact]
    public void AnUnwritableDataFolderIsRefused()
    {
        // A plain file stands where the data folder should be; the refusal must leave its text
        // untouched.
        var file = Path.Combine(Data, "file");
        File.WriteAllText(file, "precious");

        AssertRefused("cannot be written to", new RunningGame(Display, file));
        Assert.Equal("precious", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("broken.yaml", "A: { components: { Nothing: {} } }\nB: !Nobody {}", "broken.yaml:")]
    [InlineData("broken.css", ".a { }\n.b { colour: red }", "broken.css:2: unknown property 'colour'")]
    [InlineData("broken.xml", "<Markup>\n<Lable/></Markup>", "broken.xml:2: unknown element 'Lable'")]
    public void BrokenContentIsRefused(string file, string text, string expected)
    {
        // The probe's own content, which opens a window, with one bad file among it.
        var content = Path.Combine(Data, "content");
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var path in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        // Written after the copying, so the bad file is there whatever the shipped content holds.
        File.WriteAllText(Path.Combine(content, file), text);

        AssertRefused(expected, new RunningGame(Display, Data, ["--content-dir", content]));
    }

    [Fact]
    public void ASecondGameOnOneDataFolderIsRefused()
    {
        using var first = new RunningGame(Display, Data);
        // Without this wait the two processes would race for the folder, and the first might be
        // the one refused.
        first.WaitForLog("draws with");

        AssertRefused("already running", new RunningGame(Display, Data));
    }

    /// <summary>
    /// Takes over the game and disposes it. A refusal is exit code 1 and exactly one line of error
    /// output; the text is checked first, so a failure shows what the game said.
    /// </summary>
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
