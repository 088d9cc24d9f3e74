using System.Collections.Concurrent;
using System.Diagnostics;
using Task = System.Threading.Tasks.Task;

namespace Brindlemoor.Dev;

/// <summary>Makes the runs, a few at a time, each on a screen of its own, and counts the villages kept and lost.</summary>
internal static class FaultRuns
{
    /// <summary>A run that takes longer than this is a hang, whatever it was waiting for.</summary>
    private static readonly TimeSpan RunPatience = TimeSpan.FromMinutes(3);

    /// <summary>Prints a line for each run and the count at the end; a loss is the one problem, given last.</summary>
    public static IEnumerable<string> Run(int runs, int seed, List<Attack> attacks)
    {
        if (runs < 1)
        {
            throw new IOException("--runs must be at least 1.");
        }
        var watch = Stopwatch.StartNew();
        var root = Directory.CreateTempSubdirectory("brindlemoor-faults-").FullName;
        var lost = 0;
        try
        {
            FaultVillages villages;
            using (var screen = new VirtualScreen(withWindowManager: false))
            {
                villages = FaultVillages.Make(Path.Combine(root, "villages"), seed, screen.Name);
            }
            Console.WriteLine($"attacking a village of {villages.HomeVillagers.Count}, made in {watch.Elapsed.TotalSeconds:0} s, with {runs} runs, seed {seed}");
            var queue = new ConcurrentQueue<int>(Enumerable.Range(0, runs));
            // Every other screen has a window manager, as most players' desktops do.
            var workers = Enumerable.Range(0, Math.Min(Jobs, runs)).Select(worker => Task.Run(() =>
            {
                using var screen = new VirtualScreen(withWindowManager: worker % 2 == 1);
                while (queue.TryDequeue(out var index))
                {
                    var attack = attacks[index % attacks.Count];
                    var run = new FaultRun(villages, screen.Name, Path.Combine(root, $"run-{index + 1}"), index / attacks.Count, new Random(unchecked((seed * 1_000_003) + index)));
                    var problems = Make(attack, run, out var story);
                    var line = $"run {index + 1}, {attack.Name} ({screen.Manager}): {story}: ";
                    if (problems.Count == 0)
                    {
                        Directory.Delete(Path.Combine(root, $"run-{index + 1}"), recursive: true);
                        Console.WriteLine(line + "kept");
                    }
                    else
                    {
                        Interlocked.Increment(ref lost);
                        Console.WriteLine(line + "LOST: " + string.Join("; ", problems) + $" (its folders are kept in {root}/run-{index + 1})");
                    }
                }
            })).ToArray();
            Task.WaitAll(workers);
        }
        finally
        {
            if (lost == 0)
            {
                Directory.Delete(root, recursive: true);
            }
        }
        Console.WriteLine($"{runs} runs in {watch.Elapsed.TotalSeconds:0} s");
        var count = $"{runs} runs, {runs - lost} kept, {lost} lost";
        if (lost > 0)
        {
            return [count];
        }
        Console.WriteLine(count);
        return [];
    }

    /// <summary>Runs at once: each is mostly the game's start, which is mostly one core's work.</summary>
    private static int Jobs => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    private static List<string> Make(Attack attack, FaultRun run, out string story)
    {
        var made = Task.Run(() => attack.Make(run));
        try
        {
            if (!made.Wait(RunPatience))
            {
                run.Problems.Add($"the run hung for {RunPatience.TotalMinutes:0} minutes");
            }
        }
        catch (AggregateException error) when (error.InnerException is IOException or UnauthorizedAccessException)
        {
            run.Problems.Add($"the run could not be made: {error.InnerException.Message}");
        }
        run.ExpectOutsideUntouched();
        story = run.Story.Length > 0 ? run.Story : "the attack did not happen";
        return run.Problems;
    }
}
