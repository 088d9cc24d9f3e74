namespace Brindlemoor;

/// <summary>The value below which one need wants recovering.</summary>
public class AttributeThreshold
{
    public AttributeType Attribute;
    public float HealBelowAmount;
}
