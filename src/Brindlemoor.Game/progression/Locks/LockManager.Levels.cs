/*
 * Compares villagers' skill levels with the level a tier asks for, which the rest of the class
 * turns into locked reasons. The overloads for buttons and items pick out the skill and the tier
 * and pass them on.
 */
namespace Brindlemoor;

// The skill levels that open a tier.
public sealed partial class LockManager
{
    /// <summary>Whether the given villager, or else anyone who is not away, is skilled enough for a tier.</summary>
    public static bool HasLevelRequirements(SkillType? skill, int tierValue, Colonist? specificColonist = null)
    {
        var villagers = ColonistManager.Instance.RegisteredColonists;
        if (villagers.Count == 0 || skill is null or SkillType.None || tierValue < 0)
        {
            // With no villager registered, no skill or a negative tier, nothing is demanded.
            return true;
        }
        var level = Tier.Get(tierValue).Level;
        if (specificColonist.Exists())
        {
            // A named villager is judged alone, even while away.
            return specificColonist.Skills.GetSkillLevel(skill.Value) >= level;
        }
        for (var i = 0; i < villagers.Count; i++)
        {
            if (villagers[i].IsPresent && villagers[i].Skills.GetSkillLevel(skill.Value) >= level)
            {
                return true;
            }
        }
        // Also reached when the skilled are all away, so a tier can close again.
        return false;
    }

    public static bool HasLevelRequirement(ButtonData button, Colonist? specificColonist = null) =>
        HasLevelRequirements(button.GetSkillType(), button.GetUnlockTier(), specificColonist);

    public static bool HasLevelRequirement(CraftData item, Colonist? specificColonist = null) =>
        HasLevelRequirements(item.GetSkillType(), item.UnlockTier, specificColonist);

    public static string LevelRequireString(int tier, SkillType? skillType) =>
        Tier.GetLevelString(tier, skillType ?? SkillType.None);
}
