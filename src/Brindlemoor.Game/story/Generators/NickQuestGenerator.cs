/*
 * Gives away a sellable cooked item from exactly one tier above the village's best cook, or from
 * the top tier once that is reached; with no such item there is no quest.
 */
namespace Brindlemoor;

/// <summary>The gift giver's: a winter treat that the village cannot cook yet.</summary>
public sealed class NickQuestGenerator : QuestGenerator
{
    private const float baseGiftValue = 300;
    private const string DialogSuffix = "nick_gift";

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        if (Pick(Sellable(SkillType.Cooking, Village.NextTier(SkillType.Cooking)), npc, entry, "item") is not { } treat)
        {
            return null;
        }
        // An authored cost sets the size of the gift here, not a charge. A treat worth 70 gives
        // 300 / 70 = 4.3, so 5 are handed over.
        var amount = AmountWorth(AuthoredCost(entry) ?? baseGiftValue, treat);
        return new Quest(null, new ItemQuestRewardData(treat, amount), DialogSuffix, NPCEmotion.Happy);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => [DialogSuffix];
}
