using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>The cost of a run of frames: the time and the allocation of each.</summary>
public sealed class Frames
{
    private readonly List<double> _milliseconds = [];
    private readonly List<long> _bytes = [];

    public IReadOnlyList<double> Milliseconds => _milliseconds;

    public double MedianMilliseconds => Samples.Median(_milliseconds);

    public double P99Milliseconds => Samples.Quantile(_milliseconds, 0.99);

    /// <summary>The mean allocation of a frame, in kilobytes.</summary>
    public double KilobytesPerFrame => _bytes.Average() / 1024;

    /// <summary>Runs frames one by one, timing each. Nothing else runs in between but the clock.</summary>
    public static Frames Measure(HeadlessGame game, int count)
    {
        var frames = new Frames();
        for (var i = 0; i < count; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            frames._milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            frames._bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return frames;
    }
}
