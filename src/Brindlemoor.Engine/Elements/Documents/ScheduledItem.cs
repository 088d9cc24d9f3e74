namespace Brindlemoor.Engine.Elements;

/// <summary>An action on an element's clock, which is real time and runs only while it is in a document.</summary>
public sealed class ScheduledItem
{
    // After a longer stall, such as a laptop's sleep, nobody wants the missed runs.
    private const double LongestCatchUpMs = 1000;

    private readonly Element _owner;
    private readonly Action<float> _action;
    private readonly float _delayMs;
    private readonly float? _periodMs;
    private Func<bool>? _until;

    // Null stands for the next tick, whenever that comes.
    private double? _due;
    private double _lastRun;

    internal ScheduledItem(Element owner, Action<float> action, float delayMs, float? periodMs)
    {
        _owner = owner;
        _action = action;
        _delayMs = delayMs;
        _periodMs = periodMs;
        Resume();
    }

    public bool IsRunning { get; private set; }

    /// <summary>Changes whenever the item stops or starts, which voids its earlier place in a scheduler.</summary>
    internal int Generation { get; private set; }

    /// <summary>Ends a repeating item once a condition holds after one of its runs.</summary>
    public ScheduledItem Until(Func<bool> condition)
    {
        _until = condition;
        return this;
    }

    public void Pause()
    {
        IsRunning = false;
        Generation++;
        _owner.RunningItems.Remove(this);
    }

    /// <summary>Starts a paused or finished item over, with its first delay.</summary>
    public void Resume()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            _owner.RunningItems.Add(this);
            Arm();
        }
    }

    internal void Arm()
    {
        Generation++;
        if (_owner.Document is { } document)
        {
            _lastRun = Document.Now;
            _due = _delayMs > 0 ? _lastRun + _delayMs : null;
            document.Scheduler.Add(this);
        }
    }

    internal void RunIfDue(Document document, double now)
    {
        var generation = Generation;
        _due = Math.Max(_due ?? now, now - LongestCatchUpMs);
        while (generation == Generation && _due <= now)
        {
            // An action that measures must see what it changed in its previous run.
            document.Settle();
            var elapsed = (float)(now - _lastRun);
            _lastRun = now;
            if (_periodMs is null)
            {
                Pause();
            }
            Runtime.Guard(_action, elapsed);
            if (_until?.Invoke() ?? false)
            {
                Pause();
            }
            if (_periodMs is not > 0 || generation != Generation)
            {
                return;
            }
            _due += _periodMs.Value;
        }
    }
}
