using System.Diagnostics;
using System.Globalization;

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
        }
        return Samples.Median(times);
    }

    /// <summary>In the new process: launches on the folder and prints the milliseconds since the process began.</summary>
    public static int Run(DirectoryInfo dataFolder)
    {
        using var game = new HeadlessGame(new GameOptions { DataFolder = dataFolder.FullName });
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Write(elapsed.TotalMilliseconds.ToString("0.#", CultureInfo.InvariantCulture));
        return game.TakeErrors().Count == 0 ? 0 : 1;
    }
}
