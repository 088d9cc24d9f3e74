namespace Brindlemoor;

/// <summary>Those who call on the village now and then.</summary>
public enum VisitorType
{
    INVALID = 0,
    BLACKSMITH = 1,
    GIFT_GIVER = 2,
    CHEF = 3,
    DOG = 4,
    WILD_MAN = 5,
    BEGGAR = 6,
    SISTER = 7,
    PRINCE = 8,
}
