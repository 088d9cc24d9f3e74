/*
 * Turns a giver and an optional authored step into a labor quest with a skill, a required level, a
 * duration and a pay. The skill comes first, because the best level among the villagers present
 * feeds the required level, and the pay is computed from all three. What the step leaves open is
 * rolled on a seeded stream of its own. The helpers log an error and return a fallback when the
 * game or the colonist manager is absent.
 */
namespace Brindlemoor;

/// <summary>Builds a labor quest that some villager now in the village can take.</summary>
public static class LaborQuestFactory
{
    private const string AnySkill = "any";

    public static Quest? TryBuildLaborQuest(
        NPC? npc, IReadOnlyList<SkillType>? allowedSkills, string? npcDialogKey, NPCEmotion preCompleteEmotion, QuestEntry? entry)
    {
        // The giver must have a list of skills even when the step names one itself.
        if (npc is null || allowedSkills is not { Count: > 0 })
        {
            return null;
        }
        // A skill named by the step is checked neither against the allowed list nor against the
        // last one requested.
        if (!TryGetAuthoredSkill(entry, out var skill, out var colonyBest))
        {
            // Excluding the last skill prevents two rolled quests in a row for the same one. If it
            // is the only skill that anyone present has, there is no quest.
            var candidates = allowedSkills
                .Where(each => (int)each != npc.previouslyRequestedSkill && BestPresentVillagerLevel(each) > 0)
                .ToList();
            if (candidates.Count == 0)
            {
                return null;
            }
            skill = QuestRng.ForQuest(npc, entry, "labor_skill").Pick(candidates);
            colonyBest = BestPresentVillagerLevel(skill);
        }

        var day = ProgressionDay();
        // An offset of 0 counts as not authored, so the level is rolled.
        var level = entry is { levelOffset: not 0 }
            ? LaborReward.RequiredLevel(day, colonyBest, entry.levelOffset, out _)
            : LaborReward.RollRequiredLevel(day, colonyBest, QuestRng.ForQuest(npc, entry, "labor_level"), out _, out _);
        var minutes = entry is { durationMinutes: > 0 }
            ? entry.durationMinutes
            : LaborReward.RollDurationMinutes(day, VillagerCount(), QuestRng.ForQuest(npc, entry, "labor_duration"));
        var pay = LaborReward.CalculateReward(skill, level, minutes);

        // Recorded when the quest is built, not when it is completed, and only after every early
        // return has passed.
        npc.previouslyRequestedSkill = (int)skill;
        // The reward is only shown: the quest manager pays it in two halves.
        return new Quest(
            new LaborQuestCostData(skill, level, minutes, pay),
            new ItemQuestRewardData(nameof(ItemDataId.money), pay),
            preCompleteEmotion: preCompleteEmotion,
            npcDialogKey: npcDialogKey);
    }

    /// <summary>The skill that a step names, if it names one that a villager now in the village has.</summary>
    public static bool TryGetAuthoredSkill(QuestEntry? entry, out SkillType skill, out int colonyBest)
    {
        (skill, colonyBest) = (SkillType.None, 0);
        // An empty skill and "any" both leave the choice to the caller's roll, without an error.
        if (entry is null || entry.skill is null or "" or AnySkill)
        {
            return false;
        }
        // By name only: a number or a padded word is no skill.
        if (Array.Find(Enum.GetNames<SkillType>(), name => name.Equals(entry.skill, StringComparison.OrdinalIgnoreCase))
            is not { } name)
        {
            CrashLog.Error(
                $"[LaborQuestFactory.TryGetAuthoredSkill] illegal state: unparseable authored skill '{entry.skill}' "
                + $"on entry {entry.id}, falling back to a rolled pick");
            return false;
        }
        skill = Enum.Parse<SkillType>(name);
        colonyBest = BestPresentVillagerLevel(skill);
        // False as well when nobody present has the skill; the caller then rolls another one and
        // overwrites both out values.
        return colonyBest > 0;
    }

    public static int ProgressionDay()
    {
        if (TheGame.Existing is null)
        {
            CrashLog.Error("[LaborQuestFactory.ProgressionDay] illegal state: no TheGame, falling back to day 0");
        }
        // Reads as 0 without a game, which is the fallback that the error announces.
        return Village.PlayDay;
    }

    public static int VillagerCount()
    {
        if (ColonistManager.Existing is null)
        {
            CrashLog.Error(
                "[LaborQuestFactory.VillagerCount] illegal state: no ColonistManager, falling back to no trip-length growth");
            // The floor is returned rather than 0, so that the duration roll gets a head count
            // that adds no length.
            return LaborReward.DurationVillagerFloor;
        }
        return Village.Population;
    }

    public static int BestPresentVillagerLevel(SkillType skill)
    {
        if (ColonistManager.Existing is not { } manager)
        {
            CrashLog.Error("[LaborQuestFactory.BestPresentVillagerLevel] illegal state: no ColonistManager");
            return 0;
        }
        // Villagers who are away do not count. Max skips those without a ColonistSkill and gives
        // null when no level is left, which becomes 0, the value that callers read as nobody
        // available.
        return manager.RegisteredColonists
            .Where(colonist => colonist.Exists() && colonist.IsPresent)
            .Max(colonist => colonist.Get<ColonistSkill>()?.GetSkillLevel(skill)) ?? 0;
    }
}
