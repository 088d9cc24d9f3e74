namespace Steadfold;

/// <summary>The needs that a villager can have.</summary>
public enum AttributeType
{
    None = 0,
    Health = 2,
    Energy = 3,
    Happiness = 4,
    Hunger = 6,
    Thirst = 8,
    Heat = 10,
    Mood = 11,
    Smoke = 12,
    PetHunger = 13,
}
