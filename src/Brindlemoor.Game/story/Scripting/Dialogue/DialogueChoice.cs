namespace Steadfold.Events;

/// <summary>An answer to a line's message, and the event that it leads to.</summary>
public sealed class DialogueChoice : Component
{
    public string text = "";
    public EventTrigger? go_to;
    public readonly Signal<int> onSelect = new();

    public int choice_index { get; internal set; }

    public List<EventCondition> conditions { get; private set; } = [];

    protected override void OnCreate() => conditions = Owner.GetAll<EventCondition>();
}
