/*
 * Turns a visitor into a villager with its own name, look and slightly varied skills.
 * CreateVisitorColonist gathers these as overrides, calls RollStartingSkillNoise for the skills
 * and creates the colonist, running the caller's callback only if one was made.
 */
namespace Brindlemoor;

public partial class MoodManager
{
    public const string VisitorJoinedEvent = "visitor_joined";
    public const string VisitorTypeParameter = "visitor_type";

    private const float SkillSpreadPerLevel = 0.15f;

    /// <summary>Varies a joiner's skills from world to world, without leaving their tiers.</summary>
    public static List<SkillConfig.StartingSkill>? RollStartingSkillNoise(
        VisitorType type, IEnumerable<SkillConfig.StartingSkill>? skills) => skills?.Select(skill =>
    {
        // Level 20 gives a spread of 3, so the range runs from 17 to a bound of 24. Low levels
        // would round to 0, so the spread is at least 1.
        var spread = Math.Max(1, Maths.RoundToInt(skill.Level * SkillSpreadPerLevel));
        var rolled = QuestRng.World("joiner_skills", type, skill.Skill).Range(skill.Level - spread, skill.Level + spread + 1);
        var first = Tier.LevelToTier(skill.Level).Level;
        // A roll past the tier's edge is pulled back to it, and the lower bound is never under 1.
        return skill with { Level = Maths.Clamp(rolled, Math.Max(1, first), first + Tier.LEVELS_PER_TIER - 1) };
    }).ToList();

    /// <summary>Turns a visitor into a villager, who does not count towards the population targets.</summary>
    public void CreateVisitorColonist(VisitorType visitorType, Action<Colonist>? onComplete)
    {
        if (VisitorData.GetData(visitorType) is not { } visitor)
        {
            Report($"no VisitorData for {visitorType}");
            return;
        }
        if (visitor.NPCInfo is not { } giver)
        {
            Report($"no NPCData for {visitorType} (npcType={visitor.NpcType})");
            return;
        }
        var skin = UIConfig.GetVillagerSkin(visitorType);
        if (skin is null)
        {
            Report($"UIConfig.VillagerSkins has no sprite for {visitorType}");
        }
        // Missing visitor or NPC data ends the call, but a missing skin or unlockable is only
        // reported: the villager still comes, with a null sprite or null starting skills.
        if (visitor.Unlockable is null)
        {
            Report($"{visitorType} joined but VisitorData.Unlockable is null");
        }

        var overrides = new ColonistOverrides
        {
            WorldSprite = skin,
            NameKey = giver.nameKey,
            StartingSkills = RollStartingSkillNoise(visitorType, visitor.Unlockable?.StartingSkills),
        };
        // The false marks the villager as not unlocked, which keeps it out of UnlockedCount.
        if (Colonist.Create(NewColonistData, RaceType.Human, GetSpawnPos(), Quaternion.Identity, false, overrides) is { } villager)
        {
            AnalyticsManager.LogEvent(VisitorJoinedEvent, new EventParameter(VisitorTypeParameter, visitorType.ToString()));
            onComplete?.Invoke(villager);
        }

        static void Report(string what) => CrashLog.Error("[MoodManager.CreateVisitorColonist] illegal state: " + what);
    }
}
