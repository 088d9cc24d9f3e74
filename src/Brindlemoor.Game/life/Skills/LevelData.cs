namespace Brindlemoor;

/// <summary>One step of the level curve.</summary>
public readonly record struct LevelData(int level, float XpForNextLevel, float TotalXpToReach);
