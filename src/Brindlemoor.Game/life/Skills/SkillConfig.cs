namespace Brindlemoor;

/// <summary>The skills that the first villagers start with, by order of arrival.</summary>
public class SkillConfig : Asset
{
    public List<SkillList> StartingSkills = [];

    public readonly record struct StartingSkill(SkillType Skill, int Level, int Passion = 0);

    public class SkillList
    {
        public List<StartingSkill> skills = [];
        public List<TaskType> disabledTasks = [];
    }
}
