/*
 * Builds a quest that sells a dish from the next cooking tier for money. The dish, the amount and
 * the dialog line are drawn separately, each under its own name, and a pinned dish takes the place
 * of the draw.
 */
namespace Brindlemoor;

/// <summary>Sells a dish that the village cannot cook yet, at half its worth.</summary>
public sealed class ChefQuestGenerator : QuestGenerator
{
    private const int minSellAmount = 10;
    private const int maxSellAmount = 15;
    private const float costDiscount = 0.5f;

    private static readonly string[] dialogSuffixes = ["chef_0", "chef_1", "chef_2"];

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        var dishes = Sellable(SkillType.Cooking, Village.NextTier(SkillType.Cooking))
            .FindAll(dish => dish.id != nameof(ItemDataId.joint));
        var item = Pinned(entry, "ChefQuestGen.QueryForQuest") ?? Pick(WithoutLastRequested(dishes, npc), npc, entry, "item");
        // No quest comes when nothing is pinned and the filters leave no dish to pick.
        if (item is null)
        {
            return null;
        }
        var amount = QuestRng.ForQuest(npc, entry, "amount").Range(minSellAmount, maxSellAmount + 1);
        // Twelve dishes worth 50 each cost 12 * 50 * 0.5 = 300. An authored cost is the price of
        // the whole lot, whatever amount was drawn.
        var price = Maths.CeilToInt(AuthoredCost(entry) ?? amount * item.GetTradeValue() * costDiscount);
        return new Quest(
            new ItemQuestCostData(Money, price),
            new ItemQuestRewardData(item, amount),
            Pick(dialogSuffixes, npc, entry, "dialog"),
            NPCEmotion.Happy);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => dialogSuffixes;
}
