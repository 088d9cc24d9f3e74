/*
 * Drives scripted events from OnUpdate, which counts the time and calls Advance once the current
 * wait is over. Advance takes one step at a time: it plays the next queued line, else ends the
 * event, else starts the waiting event that GetPriorityTriggerList picks. StartEvent ends a
 * running event before it begins the new one. Events, lines and messages share event_timer and
 * pause_duration, which WaitFor resets together. An event that asks for it pauses the game, and
 * OnUpdate releases the pause after a short delay.
 */
namespace Steadfold.Events;

/// <summary>Runs scripted events one at a time, line by line. It keeps frame time, so it goes on in a pause.</summary>
public sealed partial class EventManager : Component
{
    /// <summary>The pause outlasts its event by this long, so that two events in a row leave no gap.</summary>
    private const float UnpauseDelay = 0.1f;

    private static EventManager? instance;

    private readonly List<EventTrigger> trigger_list = [];
    private readonly Queue<EventLine> event_line_queue = [];
    private EventTrigger? current_event;
    private EventLine? current_event_line;
    private DialogueMessage? current_message;
    private float event_timer;
    private float pause_duration;
    private bool is_paused;
    private bool should_unpause;

    static EventManager() => Statics.OnReset(() => instance = null);

    public event Action<EventTrigger>? onEventStart;

    public event Action<EventTrigger>? onEventEnd;

    public event Action? onPauseGameplay;

    public event Action? onUnpauseGameplay;

    public static EventManager? Get() => instance.OrNull();

    public static bool IsActive() => Get() is { Enabled: true };

    public static bool IsReady() => Get() is { Enabled: true, current_event: null } && !TheGame.Get().IsPaused();

    public bool IsRunning() => current_event is not null;

    public EventTrigger? GetCurrent() => current_event;

    public bool IsInTriggerList(EventTrigger trigger) => trigger_list.Contains(trigger);

    public void AddToTriggerList(EventTrigger trigger)
    {
        if (!IsInTriggerList(trigger))
        {
            trigger_list.Add(trigger);
        }
    }

    /// <summary>The waiting event that runs next.</summary>
    public EventTrigger? GetPriorityTriggerList() => trigger_list.MinBy(trigger => trigger.GetPriority());

    public void StartEvent(EventTrigger trigger)
    {
        if (current_event == trigger)
        {
            return;
        }
        StopEvent();
        current_event = trigger;
        // Overrides what StopEvent has set: if both the old and the new event pause, the flag is
        // false and the game stays paused across the change.
        should_unpause = is_paused && !trigger.pause_gameplay;
        WaitFor(0);
        var wait = trigger.TriggerEffects();
        if (current_event != trigger)
        {
            // An effect has started another event, which has ended this one.
            return;
        }

        WaitFor(wait);
        // Saved so that OnStart can trigger an interrupted event again.
        SaveEventData.Get().current_event = trigger.id;
        trigger.GetLines().ForEach(event_line_queue.Enqueue);
        onEventStart?.Invoke(trigger);
        trigger.onStart.Raise();
        // Listeners may have ended or replaced the event by now, and then the game must not be
        // paused for it.
        if (current_event == trigger && trigger.pause_gameplay && !is_paused)
        {
            is_paused = true;
            onPauseGameplay?.Invoke();
            TheGame.Get().PauseScript();
        }
    }

    public void StopEvent()
    {
        // Closes a message even when no event runs. current_event is read afterwards, because the
        // message's listeners may have ended the event themselves.
        StopDialogue();
        if (current_event is not { } ended)
        {
            return;
        }
        StopEventLine();
        // Cleared before the end is announced, so a listener that starts the next event finds none
        // running.
        current_event = null;
        should_unpause = is_paused;
        ended.SaveTrigger();
        event_line_queue.Clear();
        SaveEventData.Get().current_event = "";
        onEventEnd?.Invoke(ended);
        ended.onEnd.Raise();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (SaveEventData.Get().current_event is { Length: > 0 } interrupted)
        {
            EventTrigger.Get(interrupted)?.Trigger();
        }
    }

    protected override void OnUpdate()
    {
        event_timer += Clock.Delta;
        // A message on display holds its line open however long it takes; without one, the line
        // ends when its wait is over.
        if (IsRunning() && current_message is null && current_event_line is not null && event_timer > pause_duration)
        {
            StopEventLine();
        }
        // After StopEventLine both values are 0, and 0 is not above 0, so the next line waits for
        // a later update.
        if (event_timer > pause_duration)
        {
            Advance();
        }
        if (should_unpause && event_timer > UnpauseDelay)
        {
            is_paused = false;
            should_unpause = false;
            onUnpauseGameplay?.Invoke();
            TheGame.Get().UnpauseScript();
        }
    }

    private void Advance()
    {
        // A line whose conditions fail is used up here, and the next one gets its turn in a later
        // update.
        if (current_event_line is null && event_line_queue.TryDequeue(out var line))
        {
            line.TriggerLineIfMet();
        }
        else if (current_event_line is null && IsRunning())
        {
            StopEvent();
        }
        else if (!IsRunning() && GetPriorityTriggerList() is { } next)
        {
            // Removed before it starts, so the event can be queued again while it runs, and one
            // that no longer exists is dropped.
            trigger_list.Remove(next);
            if (next.Exists())
            {
                StartEvent(next);
            }
        }
    }

    private void WaitFor(float seconds) => (event_timer, pause_duration) = (0, seconds);
}
