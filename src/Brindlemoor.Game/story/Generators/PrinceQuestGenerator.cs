/*
 * Offers labor quests only, so there is no quest whenever LaborQuestFactory finds no skill to ask
 * for.
 */
namespace Brindlemoor;

/// <summary>Only ever wants somebody to do something for him.</summary>
public sealed class PrinceQuestGenerator : QuestGenerator
{
    public const float PostChainAfterMinutes = 20;
    public const int PostChainVisitsPerDay = 2;

    private static readonly SkillType[] laborSkills =
        [SkillType.Building, SkillType.Gathering, SkillType.Cooking, SkillType.Farming];

    public override string NpcDialogKey => "prince";

    public override IReadOnlyList<SkillType> LaborSkills => laborSkills;

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry) => TryLabor(npc, entry);

    /// <summary>
    /// With a limit of 2, visit counts of 0 and 1 still allow a quest, and a count of 2 does not.
    /// </summary>
    public override bool CanHaveMoreQuestsToday(NPC npc) => npc.visitsToday < PostChainVisitsPerDay;
}
