/*
 * Collects the components of one child object into a playable step. EventManager queues the lines
 * of an event and calls TriggerLineIfMet when a line's turn comes, which leads back into its
 * StartEventLine.
 */
namespace Steadfold.Events;

/// <summary>One step of an event, built from a child object: effects, a message, or both.</summary>
public sealed class EventLine
{
    public readonly SceneObject game_obj;
    public readonly EventTrigger parent;
    public readonly DialogueMessage? dialogue;
    public readonly List<DialogueChoice> choices;
    public readonly List<EventCondition> conditions;
    public readonly List<EventEffect> effects;

    public EventLine(EventTrigger trigger, SceneObject source)
    {
        game_obj = source;
        parent = trigger;
        dialogue = source.Get<DialogueMessage>();
        choices = source.GetAll<DialogueChoice>();
        conditions = source.GetAll<EventCondition>();
        effects = source.GetAll<EventEffect>();
        for (var index = 0; index < choices.Count; index++)
        {
            // The number matches the position that GetChoice takes, and onSelect passes it to
            // listeners.
            choices[index].choice_index = index;
        }
    }

    public bool AreConditionsMet() => EventCondition.AreAllMet(conditions) && game_obj.Exists() && game_obj.Active;

    /// <summary>
    /// Null for a negative index or one past the end, so callers need no range check.
    /// </summary>
    public DialogueChoice? GetChoice(int index) => choices.ElementAtOrDefault(index);

    public void TriggerLine() => EventManager.Get()?.StartEventLine(this);

    public void TriggerLineIfMet()
    {
        // Tested only now, so effects of earlier lines can decide whether this one plays.
        if (AreConditionsMet())
        {
            TriggerLine();
        }
    }

    public float TriggerEffects() => EventEffect.TriggerAll(effects);
}
