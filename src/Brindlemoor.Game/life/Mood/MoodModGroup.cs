namespace Brindlemoor;

/// <summary>Modifiers of one group replace each other; those of <see cref="NONE"/> stack. Saved as numbers.</summary>
public enum MoodModGroup
{
    NONE = 0,
    FOOD = 1,
    HUNGER = 2,
    SLEEP = 3,
    BED = 4,
    WORKBENCH = 5,
    DINING_TABLE = 6,
    DRINK = 7,
    FOOD_SCARCITY = 8,
    SMOKE = 9,
    PET_HUNGER = 10,
    PET = 11,
}
