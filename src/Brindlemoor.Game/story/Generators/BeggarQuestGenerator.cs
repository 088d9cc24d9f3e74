/*
 * Builds a quest that asks for wheat, or for the step's pinned item, and carries no reward. The
 * value asked grows with the village and with the quests completed today, unless the step sets its
 * own cost.
 */
namespace Brindlemoor;

/// <summary>Asks for a little and has nothing to give back.</summary>
public sealed class BeggarQuestGenerator : QuestGenerator
{
    private const float baseCostValue = 80;
    private const float growthPerLevel = 0.3f;
    private const int maxGrowthLevel = 7;
    private const float sizePerQuestToday = 0.5f;
    private const string DialogSuffix = "beggar_0";

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        // A pin that names no known item ends in null; wheat does not take its place.
        if (ItemData.Get(string.IsNullOrEmpty(entry?.pin) ? nameof(ItemDataId.wheat) : entry.pin) is not { } item)
        {
            CrashLog.Error("[BeggarQuestGenerator.QueryForQuest] illegal state: cost ItemData is missing");
            return null;
        }
        // Two quests completed today double the grown value: 1 + 0.5 * 2 = 2.
        var value = AuthoredCost(entry)
            ?? Grown(baseCostValue, growthPerLevel, maxGrowthLevel) * (1 + sizePerQuestToday * npc.questsCompletedToday);
        return new Quest(new ItemQuestCostData(item.id, AmountWorth(value, item)), null, DialogSuffix, NPCEmotion.Sad);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => [DialogSuffix];
}
