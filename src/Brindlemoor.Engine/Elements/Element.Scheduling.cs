namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    private List<ScheduledItem>? _runningItems;

    /// <summary>Runs an action once, after the element has been styled and laid out as it is now.</summary>
    public ScheduledItem NextTick(Action action) => After(0, action);

    /// <summary>Runs an action once, after a time in real milliseconds.</summary>
    public ScheduledItem After(float delayMs, Action action) => new(this, _ => action(), delayMs, null);

    /// <summary>Runs an action at the next tick, or after a delay, and then once for every period.</summary>
    public ScheduledItem Every(float periodMs, Action action, float delayMs = 0) =>
        new(this, _ => action(), delayMs, periodMs);

    /// <summary>Runs an action at every tick, with the milliseconds since it last ran.</summary>
    public ScheduledItem EveryFrame(Action<float> action) => new(this, action, 0, 0);

    internal List<ScheduledItem> RunningItems => _runningItems ??= [];

    private void RestartTimers()
    {
        for (var i = 0; i < _runningItems?.Count; i++)
        {
            _runningItems[i].Arm();
        }
    }
}
