namespace Steadfold;

/// <summary>One state of a need, such as hungry or starving, and what it does to the villager.</summary>
public class AttributeModifier
{
    public float AppliesAboveValue;
    public MoodModData? MoodModData;

    /// <summary>The signed change of health per game hour.</summary>
    public float HPLoss;

    public float ValueChangeMultiplier = 1;
    public float MoveMultiplier = 1;
    public float GatherMultiplier = 1;
}
