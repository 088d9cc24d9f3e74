/*
 * Builds a quest with no cost that gives a building material, taken from the next tier if that has
 * any and from the highest present tier otherwise. The size of the gift grows with the village
 * unless the step sets it.
 */
namespace Brindlemoor;

/// <summary>Fetches a building material that the village cannot make yet, and wants nothing for it.</summary>
public sealed class DogQuestGenerator : QuestGenerator
{
    private const float baseGiftValue = 600;
    private const float growthPerLevel = 0.35f;
    private const int maxGrowthLevel = 7;

    private static readonly string[] dialogSuffixes = ["dog_0", "dog_1", "dog_2"];

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        var materials = Sellable(SkillType.Building, Village.NextTier(SkillType.Building));
        // Without this second list, a village with no further tier to reach would get only pinned
        // gifts.
        if (materials.Count == 0)
        {
            materials = Sellable(SkillType.Building, Village.HighestTier(SkillType.Building));
        }
        if ((Pinned(entry, "DogQuestGen.QueryForQuest") ?? Pick(materials, npc, entry, "item")) is not { } item)
        {
            return null;
        }
        // The step's costValue sets the worth of the gift here, as there is no cost for it to set.
        var amount = AmountWorth(AuthoredCost(entry) ?? Grown(baseGiftValue, growthPerLevel, maxGrowthLevel), item);
        var line = Pick(dialogSuffixes, npc, entry, "dialog");
        return new Quest(null, new ItemQuestRewardData(item, amount), line, NPCEmotion.Happy);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => dialogSuffixes;
}
