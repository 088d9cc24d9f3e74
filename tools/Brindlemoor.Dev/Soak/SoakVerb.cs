/*
 * Defines the soak command and hands its parsed options to Dev.Soak.Run. A failure goes back as a
 * single problem to Verb.Run, which prints it to the error stream and returns exit code 1; without
 * one the code is 0.
 */
using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>Plays a grown village at random for a while, and fails on the first thing that goes wrong.</summary>
internal static class SoakVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the random player and the map.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time to play.", DefaultValueFactory = _ => 30 };
        var shot = new Option<FileInfo?>("--shot") { Description = "A PNG file for the screen at the end, or at a failure." };
        var trace = new Option<bool>("--trace") { Description = "Prints every action as it is done." };
        var command = new Command("soak", "Plays a grown village at random, watching for faults.") { seed, minutes, shot, trace };
        command.SetAction(parsed => Verb.Run(() =>
            Soak(parsed.GetValue(seed), parsed.GetValue(minutes), parsed.GetValue(shot), parsed.GetValue(trace))));
        return command;
    }

    private static IEnumerable<string> Soak(int seed, double minutes, FileInfo? shot, bool trace)
    {
        // The Dev prefix is needed because the bare name means this method here. Without tracing,
        // null is passed in place of a printer.
        var result = Dev.Soak.Run(seed, minutes, shot?.FullName, trace ? Console.WriteLine : null);
        Console.WriteLine(
            $"soak seed {seed}: {result.GameSeconds / 60:0.0} game minutes, {result.Actions} actions, "
            + $"{result.Wall.TotalSeconds:0} s of wall time, {(result.Failure is null ? "passed" : "FAILED")}");
        // The summary above is printed either way; an empty list is what counts as a pass.
        return result.Failure is null ? [] : [result.Failure];
    }
}
