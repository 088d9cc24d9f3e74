namespace Brindlemoor;

/// <summary>How low each need may fall during an activity before the villager goes to recover it.</summary>
public class ActivityData : Asset
{
    public List<AttributeThreshold> AttributeThresholds = [];

    public bool AttributeNeedsRecovery(AttributeType attribute, float value)
    {
        foreach (var threshold in AttributeThresholds)
        {
            if (threshold.Attribute == attribute && value < threshold.HealBelowAmount)
            {
                return true;
            }
        }
        return false;
    }
}
