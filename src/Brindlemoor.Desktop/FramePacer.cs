using System.Diagnostics;

namespace Brindlemoor.Desktop;

/// <summary>Keeps frames from coming faster than a rate. It never waits where the display already has.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;

    public void Wait(int framesPerSecond)
    {
        _due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var spare = _due - _watch.Elapsed;
        if (spare > TimeSpan.Zero)
        {
            Thread.Sleep(spare);
        }
        else
        {
            // A slow frame is not made up for with a burst of fast ones.
            _due -= spare;
        }
    }
}
