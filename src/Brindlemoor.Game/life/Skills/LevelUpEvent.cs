namespace Brindlemoor;

/// <summary>Published when work raises a villager's level.</summary>
public readonly record struct LevelUpEvent(Colonist Colonist, Skill Skill, int NewLevel);
