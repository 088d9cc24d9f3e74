/*
 * Plugs the engine's clock and frame loop into R3 through process-wide defaults, which the
 * constructor sets when Runtime.Start first asks for this system. After each frame's updates and
 * routines, AfterUpdate advances the registered work items. Timers are such items too, so their
 * callbacks run inside the frame, on the thread that steps it.
 */
using R3;
using R3.Collections;

namespace Brindlemoor.Engine;

/// <summary>Makes R3's every-frame streams and timers follow the engine's frames and real time.</summary>
internal sealed class Streams : EngineSystem
{
    private readonly Frames _frames = new();

    public Streams()
    {
        ObservableSystem.DefaultFrameProvider = _frames;
        ObservableSystem.DefaultTimeProvider = new Timers(_frames);
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    protected internal override void AfterUpdate() => _frames.Run();

    private sealed class Frames : FrameProvider
    {
        private FreeListCore<IFrameRunnerWorkItem> _items = new(new object());

        public override long GetFrameCount() => Clock.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback, out _);

        public void Run()
        {
            // An item that answers false, or throws, loses its slot; the rest still get their
            // turn.
            var items = _items.AsSpan();
            for (var i = 0; i < items.Length; i++)
            {
                if (items[i] is { } item && !Advance(item))
                {
                    _items.Remove(i);
                }
            }
        }

        private static bool Advance(IFrameRunnerWorkItem item)
        {
            try
            {
                return item.MoveNext(Clock.Frame);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return false;
            }
        }
    }

    private sealed class Timers(FrameProvider frames) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// RealTime in ticks, to match the frequency above: 1.5 seconds gives 15,000,000.
        /// </summary>
        public override long GetTimestamp() => (long)(Clock.RealTime * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new FrameTimer(callback, state);
            // Sets the due time before registering, since a fresh timer's zero would count as
            // already due.
            timer.Change(dueTime, period);
            frames.Register(timer);
            return timer;
        }
    }

    private sealed class FrameTimer(TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double _due;
        private TimeSpan _period;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative due time, such as Timeout.InfiniteTimeSpan, becomes infinity, which the
            // clock never reaches.
            _due = dueTime < TimeSpan.Zero ? double.PositiveInfinity : Clock.RealTime + dueTime.TotalSeconds;
            _period = period;
            return !_disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!_disposed && Clock.RealTime >= _due)
            {
                // Rearmed before the callback, so that a Change made inside it stands. The next
                // time counts from now: with a period of 0.1, a timer due at 1.00 but reached at
                // 1.03 is next due at 1.13.
                Change(_period > TimeSpan.Zero ? _period : Timeout.InfiniteTimeSpan, _period);
                callback(state);
            }
            // A one-shot timer stays registered until disposed, so Change can arm it again.
            return !_disposed;
        }

        public void Dispose() => _disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
