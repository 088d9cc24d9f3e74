/*
 * Carries out the effects that touch scene objects, characters, the inventory, techs and
 * attributes. Trigger calls ChangeObjects and then ChangeVillage, and each switches on type and
 * ignores kinds it has no case for. Guards on several cases drop an effect whose asset or target
 * does not fit. Objects made by Spawn and Create are handed to EventManager, where a later effect
 * can reach them through a LastCreated target.
 */
namespace Steadfold.Events;

public sealed partial class EventEffect
{
    private static void SetShown(SceneObject? target, bool shown)
    {
        // An object with a UniqueID is shown or hidden through that component, others by their
        // Active flag. A null target also lands in this branch and is left alone by the null
        // check.
        if (target?.Get<UniqueID>() is not { } id)
        {
            target?.Active = shown;
        }
        else if (shown)
        {
            id.Show();
        }
        else
        {
            id.Hide();
        }
    }

    private static void Kill(SceneObject? target)
    {
        if (target?.Get<SelectableDeprecated>() is { } selectable)
        {
            selectable.Kill();
        }
        else
        {
            target?.Destroy();
        }
    }

    private static void Remember(SceneObject? created) => EventManager.Get()?.SetLastCreated(created);

    private void ChangeObjects()
    {
        switch (type)
        {
            case NarrativeEffectType.Show or NarrativeEffectType.Hide:
                SetShown(value_target.GetTarget(), type == NarrativeEffectType.Show);
                break;
            // HasTarget is needed because GetTargetPos falls back to the zero vector: without the
            // check, a missing target would put the copy at the world origin.
            case NarrativeEffectType.Spawn when value_template is not null && value_target.HasTarget():
                Remember(value_template.Instantiate(value_target.GetTargetPos(), Quaternion.Identity));
                break;
            case NarrativeEffectType.Create when value_data is CSData data && value_target.HasTarget():
                Remember(CSObject.Create(data, value_target.GetTargetPos()));
                break;
            case NarrativeEffectType.Destroy:
                Kill(value_target.GetTarget());
                break;
            case NarrativeEffectType.CharacterOrder
                when value_data is ActionBasic action && value_target2.GetTarget()?.Get<Interactable>() is { } site:
                value_target.GetTarget()?.Get<Character>()?.Order(action, site);
                break;
            // value_target is who walks and value_target2 is where to; a region as destination
            // gives a randomly picked position.
            case NarrativeEffectType.CharacterMoveTo when value_target2.HasTarget():
                value_target.GetTarget()?.Get<Character>()?.MoveTo(value_target2.GetTargetPos());
                break;
        }
    }

    private void ChangeVillage()
    {
        switch (type)
        {
            case NarrativeEffectType.GainItem:
                InventoryManager.Instance.Global.AddItem(value_data as ItemData, value_int);
                break;
            case NarrativeEffectType.PayItemGroup when value_group is not null:
                InventoryManager.Instance.Global.PayItemGroup(value_group, value_int);
                break;
            case NarrativeEffectType.GainTech when value_data is TechData tech:
                TechManager.Existing?.CompleteTech(tech);
                break;
            // For attributes the effect type decides between adding and setting; oper is not read
            // here.
            case NarrativeEffectType.AddColonistAttribute:
                ChangeNeeds(needs => needs.AddAttribute(value_attr, value_float));
                break;
            case NarrativeEffectType.SetColonistAttribute:
                ChangeNeeds(needs => needs.SetAttribute(value_attr, value_float));
                break;
            case NarrativeEffectType.AddGlobalAttribute:
                ColonyManager.Get()?.AddAttribute(value_attr, value_float);
                break;
            case NarrativeEffectType.SetGlobalAttribute:
                ColonyManager.Get()?.SetAttribute(value_attr, value_float);
                break;
        }
    }

    private void ChangeNeeds(Action<ColonistAttribute> change)
    {
        // A colonist asset narrows the change to that one colonist, who may be absent and is then
        // skipped below; otherwise value_group decides who is changed.
        IEnumerable<Colonist?> colonists =
            value_data is ColonistData data ? new[] { Colonist.Get(data) } : Colonist.GetAllGroup(value_group);
        foreach (var colonist in colonists)
        {
            if (colonist?.Get<ColonistAttribute>() is { } needs)
            {
                change(needs);
            }
        }
    }
}
