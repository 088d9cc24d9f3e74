/*
 * Finds the action by which an amenity can recover one need at this moment, matching its consume
 * actions against the need's own list and the village stock.
 */
namespace Brindlemoor;

/// <summary>How an amenity recovers one need: steadily over time, or by consuming items.</summary>
public class AttributeModifier
{
    public AttributeType Attribute;
    public float ChangePerGameHour;
    public List<ActionUse> ConsumeActions = [];

    public AttributeModifier()
    {
    }

    public AttributeModifier(AttributeType attribute, float changePerGameHour, List<ActionUse> consumeActions)
    {
        Attribute = attribute;
        ChangePerGameHour = changePerGameHour;
        ConsumeActions = consumeActions;
    }

    public ActionBasic? GetUsableRecoveryAction()
    {
        // A steady gain wins over consuming. With a gain of 0 or less the answer depends on the
        // stock, so WillRecover can change between calls.
        return ChangePerGameHour > 0 ? ActionBasic.Get<ActionRecover>() : GetUseableConsumeAction();
    }

    public ActionUse? GetUseableConsumeAction()
    {
        if (AttributeData.Get(Attribute) is not { } need)
        {
            return null;
        }
        foreach (var action in ConsumeActions)
        {
            // The list order is the priority, as the first match is returned.
            if (need.ConsumeToRecoverActions.Contains(action) && action.HasItem())
            {
                return action;
            }
        }
        return null;
    }

    public bool WillRecover() => GetUsableRecoveryAction() is not null;
}
