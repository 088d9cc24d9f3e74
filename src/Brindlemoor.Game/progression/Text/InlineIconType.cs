namespace Brindlemoor;

/// <summary>The icons that can stand in a text. Each number is the icon's place in the sprite sheet.</summary>
public enum InlineIconType
{
    Mood = 0,
    RightArrow = 1,
    Wood = 2,
    Wheat = 3,
    Speed = 5,
    Money = 6,
    Spring = 7,
    Summer = 8,
    Fall = 9,
    Winter = 10,
    GrowthProgress = 11,
    GrowthSpeed = 12,
    PlantSpeed = 13,
    TreeRegrowth = 14,
    Building = 15,
    Cooking = 16,
    Gathering = 17,
    Farming = 18,
    Return = 19,
}

/// <summary>Whether a text shows an icon with its name, the icon alone or the name alone.</summary>
public enum InlineIconFormat
{
    Full,
    Icon,
    Name,
}
