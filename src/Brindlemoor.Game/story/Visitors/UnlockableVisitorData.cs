namespace Brindlemoor;

/// <summary>What a visitor who joins the village brings along.</summary>
public sealed class UnlockableVisitorData(params List<SkillConfig.StartingSkill> startingSkills)
{
    public readonly List<SkillConfig.StartingSkill> StartingSkills = startingSkills;
}
