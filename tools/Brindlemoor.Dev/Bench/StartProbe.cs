using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Brindlemoor.Dev;

/// <summary>Starts a new process on a saved village, and reads how long it took to its first playable frame.</summary>
internal static class StartProbe
{
    private const int Runs = 3;

    /// <summary>The median, over a few processes, of the time from the process's start to its village in play.</summary>
    public static double Measure(DirectoryInfo dataFolder)
    {
        List<double> times = [];
        for (var i = 0; i < Runs; i++)
        {
            using var process = ToolProcess.Start("bench", "--start-probe", dataFolder.FullName);
            var output = process.StandardOutput.ReadToEnd();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 || !double.TryParse(output, CultureInfo.InvariantCulture, out var milliseconds))
            {
                throw new IOException($"The start probe failed: {errors.Trim()}");
            }
            times.Add(milliseconds);
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start {milliseconds} ms: {errors.Trim()}"));
        }
        return Samples.Median(times);
    }

    /// <summary>
    /// In the new process: launches on the folder and prints the milliseconds since the process began, and to the error
    /// stream what of them went to making code, on the game's thread and on all, and to collections.
    /// </summary>
    public static int Run(DirectoryInfo dataFolder)
    {
        using var game = new HeadlessGame(new GameOptions { DataFolder = dataFolder.FullName });
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Write(elapsed.TotalMilliseconds.ToString("0.#", CultureInfo.InvariantCulture));
        var onThread = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        Console.Error.Write(string.Create(CultureInfo.InvariantCulture,
            $"the game's thread ran {ThreadProcessorMilliseconds():0} ms, ") +
            string.Create(CultureInfo.InvariantCulture,
            $"making code {onThread:0} ms for {JitInfo.GetCompiledMethodCount(currentThread: true)} methods; all threads made code ") +
            string.Create(CultureInfo.InvariantCulture,
            $"{JitInfo.GetCompilationTime().TotalMilliseconds:0} ms; collections {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms"));
        return game.TakeErrors().Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The processor time of this thread, which a loaded machine moves less than the time on the clock; NaN where the
    /// system does not tell it.
    /// </summary>
    private static double ThreadProcessorMilliseconds()
    {
        const string Stat = "/proc/thread-self/stat";
        if (!File.Exists(Stat))
        {
            return double.NaN;
        }
        // After the name in brackets the state is the third field; the user and system ticks, at 100 a second, are the
        // fourteenth and fifteenth.
        var fields = File.ReadAllText(Stat).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
    }
}
