namespace Steadfold.Events;

/// <summary>Gathers the events below it, so that they share its conditions and one can be picked at random.</summary>
public sealed class EventGroup : Component
{
    public List<EventTrigger> event_list { get; private set; } = [];

    public EventTrigger? PickReadyEvent()
    {
        var ready = event_list.FindAll(trigger => trigger.Exists() && trigger.AreConditionsMet());
        return ready.Count > 0 ? ready[Chance.Range(0, ready.Count)] : null;
    }

    protected override void OnCreate()
    {
        event_list = GetAllInChildren<EventTrigger>();
        var shared = Owner.GetAll<EventCondition>();
        foreach (var trigger in event_list)
        {
            trigger.AddConditions(shared);
        }
    }
}
