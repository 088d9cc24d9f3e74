using System.Diagnostics;
using System.Threading;

namespace Brindlemoor;

using Job = System.Threading.Tasks.Task;

/// <summary>Does slow file work off the main thread, in order within each lane, and answers on the main thread.</summary>
internal sealed class CloudWorker
{
    private readonly Dictionary<string, Job> _lanes = [];
    private int _unanswered;

    /// <summary>Does the work at once on the main thread, so that a test replays frame by frame. Answers still wait.</summary>
    internal bool RunsInline { get; set; }

    /// <summary>Queues work that does not throw. Its answer comes once, in a later frame.</summary>
    public void Run<T>(string lane, Func<T> work, Action<T> answer)
    {
        var host = Host.Current;
        _unanswered++;
        if (RunsInline)
        {
            var result = work();
            Runtime.Post(() =>
            {
                _unanswered--;
                answer(result);
            });
            return;
        }
        _lanes[lane] = _lanes.GetValueOrDefault(lane, Job.CompletedTask).ContinueWith(
            _ =>
            {
                var result = work();
                Runtime.Post(() =>
                {
                    // Work can outlast the run that asked for it.
                    if (Host.Current == host)
                    {
                        _unanswered--;
                        answer(result);
                    }
                });
            },
            System.Threading.Tasks.TaskScheduler.Default);
    }

    /// <summary>Delivers answers without running frames, until none is owed or patience runs out.</summary>
    public void Finish(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        while (_unanswered > 0 && Stopwatch.GetElapsedTime(start) < patience)
        {
            Thread.Sleep(1);
            Runtime.DeliverPosted();
        }
    }
}
