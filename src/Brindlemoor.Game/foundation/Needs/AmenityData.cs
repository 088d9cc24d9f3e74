namespace Brindlemoor;

/// <summary>What an amenity, such as a bed or a bench, does for the villager who uses it.</summary>
public class AmenityData : Asset
{
    public List<AttributeModifier> AttributeModifiers = [];
    public MoodModData? MoodModFromUse;
    public int Priority;

    /// <summary>The thought of a villager who needs what this gives and cannot get to it.</summary>
    public Sprite? OutOfReachThought;

    public bool WillRecoverAttribute(AttributeType attribute)
    {
        foreach (var rule in AttributeModifiers)
        {
            if (rule.Attribute == attribute && rule.WillRecover())
            {
                return true;
            }
        }
        return false;
    }
}
