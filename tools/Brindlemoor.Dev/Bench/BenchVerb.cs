/*
 * Builds the bench command and sends one invocation to one of three jobs. Create declares the
 * options and chooses the job when the command runs: either hidden folder option hands over to a
 * probe, and otherwise Run takes the figures from a Bench and prints them. The number that comes
 * back from the chosen job is the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>Measures the game's speed and weight on the reference village, and prints each figure against its budget.</summary>
internal static class BenchVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the scenes.", DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "Frames measured for each frame figure.", DefaultValueFactory = _ => 3000 };
        var minutes = new Option<double>("--play-minutes")
        {
            Description = "Minutes of play, at the game's frame rate, before the memory figure.",
            DefaultValueFactory = _ => 60,
        };
        var only = new Option<string[]>("--only") { Description = "Names of the figures to measure; the frame figures always come.", AllowMultipleArgumentsPerToken = true };
        var probe = new Option<DirectoryInfo?>("--start-probe") { Hidden = true };
        var windowed = new Option<DirectoryInfo?>("--windowed-probe") { Hidden = true };
        var command = new Command("bench", "Measures the speed and memory of the game.") { seed, frames, minutes, only, probe, windowed };
        // The order decides: the start probe wins if both folders are given, and a Bench is built
        // only when neither is. With no names after --only, the set is empty rather than null.
        command.SetAction(parsed => parsed.GetValue(probe) is { } folder
            ? StartProbe.Run(folder)
            : parsed.GetValue(windowed) is { } played
            ? WindowedProbe.Run(played, parsed.GetValue(minutes))
            : Run(new Bench(parsed.GetValue(seed), parsed.GetValue(frames), parsed.GetValue(minutes), (parsed.GetValue(only) ?? []).ToHashSet())));
        return command;
    }

    private static int Run(Bench bench)
    {
        if (Debugger.IsAttached || !IsOptimised())
        {
            Console.Error.WriteLine("The benchmark runs only in a release build.");
            return 1;
        }
        foreach (var figure in bench.Figures())
        {
            Console.WriteLine(figure);
        }
        // The result is 0 whatever the figures show: a value over its budget does not fail the
        // command.
        return 0;
    }

    /// <summary>
    /// An assembly without the attribute counts as optimised, as does one whose attribute leaves
    /// the JIT optimiser on.
    /// </summary>
    private static bool IsOptimised() =>
        typeof(Launcher).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false) is not [DebuggableAttribute { IsJITOptimizerDisabled: true }];
}
