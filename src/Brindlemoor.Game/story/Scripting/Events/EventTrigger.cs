namespace Steadfold.Events;

/// <summary>A scripted event: when it starts, what it does first, and the lines that its children add.</summary>
public sealed class EventTrigger : Component
{
    private static readonly List<EventTrigger> registry = [];

    /// <summary>The key of its saved state; unique in a scene.</summary>
    public string id = "";
    public EventType trigger_type;

    /// <summary>The region to watch, or the event to follow.</summary>
    public SceneObject? trigger_target;

    /// <summary>The interval, in game hours.</summary>
    public float trigger_value;

    /// <summary>How often it may run in one save; 0 for no limit.</summary>
    public int trigger_limit = 1;
    public bool pause_gameplay;
    public string comment = "";
    public readonly Signal onStart = new();
    public readonly Signal onEnd = new();

    private readonly List<EventCondition> conditions = [];
    private readonly List<EventEffect> effects = [];
    private readonly List<EventLine> event_lines = [];
    private SceneObject? triggerer;
    private int trigger_count;
    private int priority;

    static EventTrigger() => Statics.OnReset(registry.Clear);

    private static SaveEventData Record => SaveEventData.Get();

    public static EventTrigger? Get(string id) => registry.Find(trigger => trigger.id == id);

    public static List<EventTrigger> GetAll() => registry;

    public static void ResetAll()
    {
        foreach (var trigger in registry)
        {
            trigger.trigger_count = 0;
            Record.SetTriggerCount(trigger.id, 0);
        }
    }

    public SceneObject? GetTriggerer() => triggerer;

    /// <summary>Its runs since the scene was loaded.</summary>
    public int GetTriggerCount() => trigger_count;

    /// <summary>Of two waiting events, the lower runs first.</summary>
    public int GetPriority() => priority;

    public List<EventLine> GetLines() => event_lines;

    public void AddConditions(IEnumerable<EventCondition> more) => conditions.AddRange(more);

    public bool AreConditionsMet(SceneObject? cause = null) =>
        EventCondition.AreAllMet(conditions)
        && (trigger_limit <= 0 || Math.Max(trigger_count, Record.GetTriggerCount(id)) < trigger_limit)
        && Owner.Active;

    public void TriggerIfConditionsMet(SceneObject? cause = null)
    {
        if (AreConditionsMet(cause))
        {
            Trigger(cause);
        }
    }

    /// <summary>Queues the event behind the one that is running.</summary>
    public void Trigger(SceneObject? cause = null) => Prepare(cause)?.AddToTriggerList(this);

    /// <summary>Starts the event now, ending the one that is running.</summary>
    public void TriggerImmediately(SceneObject? cause = null) => Prepare(cause)?.StartEvent(this);

    public float TriggerEffects() => EventEffect.TriggerAll(effects);

    public void SaveTrigger()
    {
        Record.SetTriggerCount(id, Record.GetTriggerCount(id) + 1);
        Record.SetLastInterval(id, TheGame.Get().GetTimestamp());
        trigger_count++;
    }

    protected override void OnCreate()
    {
        registry.Add(this);
        AddConditions(Owner.GetAll<EventCondition>());
        effects.AddRange(Owner.GetAll<EventEffect>());
        priority = Transform.SiblingIndex;
        event_lines.AddRange(Transform.Children
            .Where(child => child.Get<EventEffect>().Exists() || child.Get<DialogueMessage>().Exists())
            .Select(child => new EventLine(this, child.Owner)));
    }

    protected override void OnStart()
    {
        var target = trigger_target.OrNull();
        switch (trigger_type)
        {
            case EventType.AtStart:
                TriggerIfConditionsMet();
                break;
            case EventType.EnterRegion:
                target?.Get<Region>()?.onEnterRegion += character => OnCaused(character.Owner);
                break;
            case EventType.LeaveRegion:
                target?.Get<Region>()?.onExitRegion += character => OnCaused(character.Owner);
                break;
            case EventType.AfterEvent:
                target?.Get<EventTrigger>()?.onEnd.Add(() => OnCaused(null));
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (EventManager.IsReady() && IsDue())
        {
            TriggerIfConditionsMet();
        }
    }

    protected override void OnDestroy() => registry.Remove(this);

    private bool IsDue() =>
        trigger_type == EventType.AutoTrigger
        || (trigger_type == EventType.Interval
            && TheGame.Get().GetTimestamp() > Record.GetLastInterval(id) + trigger_value);

    private void OnCaused(SceneObject? cause)
    {
        if (this.Exists())
        {
            TriggerIfConditionsMet(cause);
        }
    }

    /// <summary>Notes the cause and gives the manager to start with; none while this event is running.</summary>
    private EventManager? Prepare(SceneObject? cause)
    {
        var manager = EventManager.Get();
        if (manager?.GetCurrent() == this)
        {
            return null;
        }
        triggerer = cause;
        return manager;
    }
}
