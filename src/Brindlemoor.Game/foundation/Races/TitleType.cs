namespace Brindlemoor;

/// <summary>The ranks that give a villager a title and a look of its own.</summary>
public enum TitleType
{
    Invalid = 0,
    Commoner = 1,
    Penultimate = 2,
    Ultimate = 3,
    Suprise = 4,
}
