/*
 * Builds the quest in which the player pays money for a batch of one good and so unlocks that good
 * in the goods seller's shop. Goods gathers the candidate ids, narrowed by skill tier for a real
 * offer or left whole for the dialog list, and Offerable then drops disallowed and cooked items.
 * QueryForQuest takes the lowest tier that is left and not yet unlocked. The offer and the list of
 * dialog suffixes share these two steps, so a change to either step reaches both.
 */
namespace Brindlemoor;

/// <summary>Sells a first batch of something that the village will soon need, and stocks it from then on.</summary>
public sealed class GoodsSellerQuestGenerator : QuestGenerator
{
    private const int minCost = 500;
    private const int TierLookahead = 1;
    private const int RawBatch = 160;
    private const int FinishedBatch = 8;
    private const string Beer = nameof(ItemDataId.beer);

    private static readonly string[] disallowedItems = [nameof(ItemDataId.wheat)];

    public override string NpcDialogKey => "goods_seller";

    public static string UnlockSuffix(string itemId) => "unlock_" + itemId;

    public static int GetRewardAmountForItem(ItemData item) => TraderData.IsRawGood(item) ? RawBatch : FinishedBatch;

    /// <summary>A raw good is wanted when the skill that uses it is ready, not the one that brings it in.</summary>
    public static SkillType GetUnlockSkillType(ItemData item) => item.GetSkillType() switch
    {
        SkillType.Farming => SkillType.Cooking,
        SkillType.Gathering => SkillType.Building,
        var skill => skill,
    };

    public static bool MeetsSkillTierRequirement(ItemData item, IReadOnlyDictionary<SkillType, Tier> tiers)
    {
        // A skill missing from the tiers counts as not ready. With a lookahead of 1, a tier 3 crop
        // is wanted once cooking has reached tier 2.
        return tiers.TryGetValue(GetUnlockSkillType(item), out var highest) && highest.Value >= item.Tier - TierLookahead;
    }

    public static List<string> GetAllNeededGoods(IReadOnlyDictionary<SkillType, Tier> tiers)
    {
        return [.. Goods(GameData.Get(), item => MeetsSkillTierRequirement(item, tiers))];
    }

    public static List<string> AllPossibleUnlockItemIds(GameData? data)
    {
        return data is null ? [] : [.. Offerable(Goods(data, _ => true)).Select(item => item.id)];
    }

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        // A pinned item skips the tier, disallowed and already unlocked checks. Otherwise MinBy
        // gives null when nothing is left, and among equal tiers the first in the order of Goods
        // wins.
        var item = Pinned(entry, "GoodsSellerQuestGen.QueryForQuest")
            ?? Offerable(GetAllNeededGoods(ColonistManager.Instance.SkillToHihgestTier()))
                .Where(good => !TraderManager.Instance.UnlockedGoodsSellerItems.Contains(good.id))
                .MinBy(good => good.Tier);
        if (item is null)
        {
            return null;
        }
        var amount = GetRewardAmountForItem(item);
        // Eight finished goods worth 50 each come to 400, so the floor lifts the price to 500. An
        // authored cost ignores the floor.
        var price = AuthoredCost(entry) is { } cost ? Maths.CeilToInt(cost) : Math.Max(amount * item.GetTradeValue(), minCost);
        return new Quest(
            new ItemQuestCostData(Money, price),
            new ItemQuestRewardData(item, amount, unlocksItemInGoodsSeller: true),
            UnlockSuffix(item.id),
            npcDialogKey: NpcDialogKey);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => AllPossibleUnlockItemIds(data).Select(UnlockSuffix);

    public override string PinDialogSuffix(string itemId) => UnlockSuffix(itemId);

    private static IEnumerable<string> Goods(GameData data, Func<ItemData, bool> isWanted)
    {
        var ingredients = data.GoodsSellerSellsIngredientsFor.Where(isWanted).SelectMany(dish => dish.GetCraftCost().items.Keys);
        // Beer joins after the filter, so it is listed at every tier. An ingredient must pass the
        // filter itself, not just the dish that it goes into.
        return data.GoodsSellerGoods.Concat(ingredients).Where(isWanted).Select(item => item.id).Append(Beer).Distinct();
    }

    private static IEnumerable<ItemData> Offerable(IEnumerable<string> ids)
    {
        return ids.Except(disallowedItems)
            .Select(ItemData.Get)
            .OfType<ItemData>()
            .Where(item => item.id == Beer || item.GetSkillType() != SkillType.Cooking);
    }
}
