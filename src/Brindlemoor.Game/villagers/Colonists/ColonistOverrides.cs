namespace Steadfold;

/// <summary>A fixed identity for a new villager, such as a visitor who joins.</summary>
public class ColonistOverrides
{
    public Sprite? WorldSprite;
    public string NameKey = "";
    public List<SkillConfig.StartingSkill>? StartingSkills;
}
