using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brindlemoor.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// What the drawing library keeps of a village's textures once the village has given way to the loading screen, in the
/// game's window on GL, as the benchmark's memory figure plays it: a short play, then reloads through the loading screen;
/// and what the C allocator keeps of the memory that the village's first frame freed in bulk.
/// </summary>
public sealed partial class LoadingScreenTexturesTests(VirtualDisplay display) : WindowTest(display)
{
    private const int Reloads = 10;
    private const string BenchScreen = "1920x1080";
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(4);

    /// <summary>
    /// What the allocator may hold of freed memory after a trim: pieces smaller than a page among the blocks in use,
    /// and the threads' own. The first frame of a village frees some 40 MB of pictures that went onto the card.
    /// </summary>
    private const double MostHeldMegabytes = 12;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreenLetsTheVillagesTexturesGoAndTheFirstFrameHandsBackWhatItFreed(bool withWindowManager)
    {
        KeptSaves.CopyInto(Path.Combine(AppContext.BaseDirectory, "village"), Data);
        // The screen of the benchmark's memory figure, on which the village's window shows as many chunks of the map.
        using var screen = new VirtualDisplay(BenchScreen, withWindowManager);

        var reloads = PlayAndReload(screen);

        Assert.Equal(Reloads, reloads.Count);
        foreach (var (inVillage, atLoadingScreen, _) in reloads)
        {
            // The village drew its ground from textures of its own; none of them is drawn on the loading screen.
            Assert.True(inVillage >= 2, $"The village held only {inVillage} MB of textures.");
            Assert.True(atLoadingScreen < inVillage / 4, $"The loading screen kept {atLoadingScreen} of the village's {inVillage} MB of textures.");
        }
        Assert.All(reloads, reload => Assert.True(
            reload.Held <= MostHeldMegabytes, $"After the village's first frame the C allocator held {reload.Held} MB that it had freed."));
    }

    /// <summary>
    /// The megabytes of textures kept in the village and once the loading screen showed, and of freed memory held by
    /// the C allocator after the village's first frame, reload by reload.
    /// </summary>
    private List<(double InVillage, double AtLoadingScreen, double Held)> PlayAndReload(VirtualDisplay screen)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Dev.dll");
        var start = new ProcessStartInfo("dotnet", [tool, "bench", "--windowed-probe", Data, "--play-minutes", "0.1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
        };
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        var output = probe.StandardOutput.ReadToEndAsync();
        if (!probe.WaitForExit(s_patience))
        {
            probe.Kill();
            probe.WaitForExit();
            Assert.Fail("The game did not finish its reloads.");
        }
        Assert.True(probe.ExitCode == 0, $"The game failed ({probe.ExitCode}): {errors.Result}");
        return [.. KeptTextures().Matches(output.Result).Select(match => (Number(match.Groups[1]), Number(match.Groups[2]), Number(match.Groups[3])))];
    }

    private static double Number(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^reload \d+ .*textures kept in the village ([\d.]+) MB, at the loading screen ([\d.]+) MB; freed memory held by the C allocator after the first frame (-?[\d.]+) MB$", RegexOptions.Multiline)]
    private static partial Regex KeptTextures();
}
