/*
 * Holds one authored change and applies it on demand. TriggerAll runs the effects of an event or a
 * line: it calls Trigger on each enabled one, and Trigger passes through five methods that each
 * switch on type. Which of the value fields matter depends on that type. Variables go to the save
 * data, named targets to EventManager, and quest changes to the asset in value_data.
 */
namespace Steadfold.Events;

/// <summary>One change that an event or a line makes. One that misses what it needs does nothing.</summary>
public sealed partial class EventEffect : Component
{
    public NarrativeEffectType type;
    /// <summary>
    /// The key of the variable, custom target or quest progress to change, according to type.
    /// </summary>
    public string target_id = "";
    public NarrativeEffectOperator oper;

    /// <summary>The event or event group to start.</summary>
    public SceneObject? value_object;

    /// <summary>What a Spawn copies.</summary>
    public Template? value_template;
    public Asset? value_data;
    public GroupData? value_group;
    public CustomEffect? value_custom;
    public AttributeType value_attr;
    public EventTarget value_target = new();
    public EventTarget value_target2 = new();
    public int value_int;
    /// <summary>
    /// Besides the amount to add or set, this is the number of seconds for Wait and the upper bound
    /// for SelectRandomValue.
    /// </summary>
    public float value_float = 1;
    public string value_string = "";
    public readonly Signal callfunc_evt = new();

    private static SaveEventData Variables => SaveEventData.Get();

    private bool Adds => oper == NarrativeEffectOperator.Add;

    /// <summary>
    /// Null when value_data is empty or another kind of asset, so the quest cases then do nothing.
    /// </summary>
    private QuestDataDeprecated? Quest => value_data as QuestDataDeprecated;

    /// <summary>Runs the enabled effects in order and gives the seconds that they ask to wait.</summary>
    public static float TriggerAll(List<EventEffect> effects)
    {
        var wait = 0f;
        // The filter is evaluated as the loop advances, so an effect can still switch off a later
        // one in the same list.
        foreach (var effect in effects.Where(effect => effect.Enabled))
        {
            effect.Trigger();
            // Waits are summed, not served in place: effects after a Wait run at once, and waits
            // of 1.5 and 2 give the caller 3.5 seconds to hold afterwards.
            wait += effect.type == NarrativeEffectType.Wait ? effect.value_float : 0;
        }
        return wait;
    }

    public void Trigger()
    {
        // A type has cases in at most one of these five methods, so their order does not decide
        // the result; Wait has none and counts only in TriggerAll.
        ChangeVariables();
        ChangeObjects();
        ChangeVillage();
        ChangeQuest();
        RunScript();
    }

    protected override void OnStart() => value_custom?.StartOnce();

    private void ChangeVariables()
    {
        switch (type)
        {
            case NarrativeEffectType.SetCustomInt:
                // With value_int 3 and a stored 5, Add writes 8 and Set writes 3.
                Variables.SetCustomInt(target_id, value_int + (Adds ? Variables.GetCustomInt(target_id) : 0));
                break;
            case NarrativeEffectType.SetCustomFloat:
                Variables.SetCustomFloat(target_id, value_float + (Adds ? Variables.GetCustomFloat(target_id) : 0));
                break;
            case NarrativeEffectType.SetCustomString:
                Variables.SetCustomString(target_id, value_string);
                break;
            case NarrativeEffectType.SetCustomTarget:
                EventManager.Get()?.SetCustomTarget(target_id, value_target.GetTarget());
                break;
            case NarrativeEffectType.SelectRandomTarget:
                EventManager.Get()?.SelectRandomTargets(target_id, value_group, value_int);
                break;
            case NarrativeEffectType.SelectRandomValue:
                EventManager.Get()?.RollRandomValue(target_id, 0, value_float);
                break;
        }
    }

    private void ChangeQuest()
    {
        switch (type)
        {
            case NarrativeEffectType.StartQuest:
                Quest?.Start();
                break;
            case NarrativeEffectType.CancelQuest:
                Quest?.Cancel();
                break;
            case NarrativeEffectType.CompleteQuest:
                Quest?.Complete();
                break;
            case NarrativeEffectType.FailQuest:
                Quest?.Fail();
                break;
            case NarrativeEffectType.QuestProgress when Adds:
                Quest?.AddQuestProgress(target_id, value_int);
                break;
            case NarrativeEffectType.QuestProgress:
                Quest?.SetQuestProgress(target_id, value_int);
                break;
        }
    }

    private void RunScript()
    {
        switch (type)
        {
            case NarrativeEffectType.StartEvent:
                value_object.OrNull()?.Get<EventTrigger>()?.TriggerImmediately();
                break;
            case NarrativeEffectType.StartEventIfMet:
                value_object.OrNull()?.Get<EventTrigger>()?.TriggerIfConditionsMet();
                break;
            case NarrativeEffectType.StartRandomEvent:
                // The pick is null when no event of the group is ready, and then nothing starts.
                value_object.OrNull()?.Get<EventGroup>()?.PickReadyEvent()?.TriggerIfConditionsMet();
                break;
            case NarrativeEffectType.CustomEffect:
                value_custom?.DoEffect();
                break;
            case NarrativeEffectType.CallFunction:
                callfunc_evt.Raise();
                break;
        }
    }
}
