namespace Brindlemoor;

/// <summary>The kinds of skill. Saved as numbers, and their names seed random streams.</summary>
public enum SkillType
{
    None = 0,
    Farming = 1,
    Building = 2,
    Gathering = 3,
    Cooking = 4,
}
