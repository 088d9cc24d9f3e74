using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brindlemoor.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// What the drawing library keeps of a village's textures once the village has given way to the loading screen, in the
/// game's window on GL, as the benchmark's memory figure plays it: a short play, then reloads through the loading screen.
/// </summary>
public sealed partial class LoadingScreenTexturesTests(VirtualDisplay display) : WindowTest(display)
{
    private const int Reloads = 10;
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(4);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreenLetsTheVillagesTexturesGo(bool withWindowManager)
    {
        KeptSaves.CopyInto(Path.Combine(AppContext.BaseDirectory, "village"), Data);
        using var managed = withWindowManager ? new VirtualDisplay(VirtualDisplay.Size, withWindowManager: true) : null;

        var reloads = PlayAndReload(managed ?? Display);

        Assert.Equal(Reloads, reloads.Count);
        foreach (var (inVillage, atLoadingScreen) in reloads)
        {
            // The village drew its ground from textures of its own; none of them is drawn on the loading screen.
            Assert.True(inVillage >= 2, $"The village held only {inVillage} MB of textures.");
            Assert.True(atLoadingScreen < inVillage / 4, $"The loading screen kept {atLoadingScreen} of the village's {inVillage} MB of textures.");
        }
    }

    /// <summary>The megabytes of textures kept in the village and once the loading screen showed, reload by reload.</summary>
    private List<(double InVillage, double AtLoadingScreen)> PlayAndReload(VirtualDisplay screen)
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
        return [.. KeptTextures().Matches(output.Result).Select(match => (Number(match.Groups[1]), Number(match.Groups[2])))];
    }

    private static double Number(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^reload \d+ .*textures kept in the village ([\d.]+) MB, at the loading screen ([\d.]+) MB$", RegexOptions.Multiline)]
    private static partial Regex KeptTextures();
}
