/*
 * Asks for an amount of one material and pays with money or garden produce, or else asks for a
 * villager's labor. QueryForQuest settles labor first, then the item, then the amount, and last
 * the reward, because each later step is computed from the one before. An authored entry can fix
 * any of these, and what it leaves open is drawn from seeded streams. The table of dialog suffixes
 * doubles as the list of materials that can be asked for without a pin.
 */
namespace Brindlemoor;

/// <summary>Collects materials for her priory, and pays in money or from its garden.</summary>
public sealed class SisterQuestGenerator : QuestGenerator
{
    private const float baseCostValue = 250;
    private const float growthPerLevel = 0.35f;
    private const int maxGrowthLevel = 7;
    private const float sizePerQuestToday = 0.5f;
    private const float rewardRatio = 2;
    private const float produceRewardChance = 0.35f;
    private const int produceTierLookahead = 1;
    private const float laborChance = 0.25f;
    private const string FallbackSuffix = "sister_0";

    private static readonly SkillType[] laborSkills = [SkillType.Cooking, SkillType.Farming, SkillType.Building];

    /// <summary>
    /// A new row adds both a material to ask for and its dialog. Cloth and steel share a suffix,
    /// which is why DialogSuffixes removes duplicates.
    /// </summary>
    private static readonly OrderedDictionary<string, string> itemToDialogSuffix = new()
    {
        [nameof(ItemDataId.plank)] = FallbackSuffix,
        [nameof(ItemDataId.brick)] = "sister_1",
        [nameof(ItemDataId.cloth)] = "sister_2",
        [nameof(ItemDataId.steel)] = "sister_2",
        [nameof(ItemDataId.jam)] = "sister_3",
    };

    private static readonly string[] produceItems = Array.ConvertAll(
        [ItemDataId.wheat, ItemDataId.berry, ItemDataId.hops, ItemDataId.sugar, ItemDataId.honey], id => id.ToString());

    /// <summary>
    /// Only the labor key is set. NpcDialogKey stays null, so item quests carry no giver part in
    /// their dialog keys.
    /// </summary>
    public override string LaborNpcDialogKey => "sister";

    public override IReadOnlyList<SkillType> LaborSkills => laborSkills;

    public static string DialogSuffixForItem(string itemId) => itemToDialogSuffix.GetValueOrDefault(itemId, FallbackSuffix);

    /// <summary>
    /// Rounds up to a multiple of ten and never below 10: 121 becomes 130, and 0 becomes 10.
    /// </summary>
    public static int RoundMoney(float value) => Math.Max(10, 10 * Maths.CeilToInt(value / 10));

    public static bool IsWithinSkillTier(ItemData item, IReadOnlyDictionary<SkillType, Tier> tiers, int lookahead)
    {
        // A skill missing from the tiers puts its items out of reach. With lookahead 1, a best
        // tier of 2 admits tier 3; with 0 it does not.
        return tiers.TryGetValue(item.GetSkillType(), out var highest) && highest.Value + lookahead >= item.Tier;
    }

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        if (entry is { IsLabor: true })
        {
            return TryLabor(npc, entry);
        }
        // The roll comes before TryLabor because a successful build also records the skill on the
        // giver. When no labor can be built, the quest falls through to an item.
        if (entry is null && QuestRng.ForQuest(npc, null, "branch").Value() < laborChance && TryLabor(npc, null) is { } labor)
        {
            return labor;
        }
        if ((Pinned(entry, "SisterQuestGen.QueryForQuest") ?? PickCostItem(npc, entry)) is not { } item)
        {
            return null;
        }

        // At trader level 2 with one quest done today, 250 * 1.35^2 * 1.5 is about 683. A material
        // worth 40 then makes 18 pieces, worth 720, and the default reward is worth 1440. An
        // authored cost skips both the growth and the daily increase.
        var value = AuthoredCost(entry)
            ?? Grown(baseCostValue, growthPerLevel, maxGrowthLevel) * (1 + sizePerQuestToday * npc.questsCompletedToday);
        var amount = AmountWorth(value, item);
        // A fixed reward wins over a multiple and is paid unrounded. The other cases start from
        // the worth of the whole pieces asked for, not from the value before rounding.
        var reward = entry switch
        {
            { rewardValue: > 0 } => new ItemQuestRewardData(Money, entry.rewardValue),
            { rewardMultiple: > 0 } =>
                new ItemQuestRewardData(Money, RoundMoney(entry.rewardMultiple * amount * item.GetTradeValue())),
            _ => BuildReward(npc, entry, amount * item.GetTradeValue() * rewardRatio),
        };
        return new Quest(new ItemQuestCostData(item.id, amount), reward, DialogSuffixForItem(item.id));
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => itemToDialogSuffix.Values.Distinct();

    public override string PinDialogSuffix(string itemId) => DialogSuffixForItem(itemId);

    private static IEnumerable<ItemData> WithinReach(IEnumerable<string> ids, int lookahead)
    {
        var tiers = ColonistManager.Instance.SkillToHihgestTier();
        return Sellable().Where(item => ids.Contains(item.id) && IsWithinSkillTier(item, tiers, lookahead));
    }

    private static ItemData? PickCostItem(NPC npc, QuestEntry? entry)
    {
        var candidates = WithinReach(itemToDialogSuffix.Keys, 0).Where(Village.CanMake).ToList();
        // With no material both makeable and within reach, the request is for money itself, under
        // the fallback suffix.
        return Pick(WithoutLastRequested(candidates, npc), npc, entry, "item") ?? ItemData.Get(Money);
    }

    private static ItemQuestRewardData BuildReward(NPC npc, QuestEntry? entry, float value)
    {
        var rng = QuestRng.ForQuest(npc, entry, "reward");
        // Only the highest tier within reach competes, so lower produce is left out while better
        // produce is available. With none in reach this is null and the reward is money.
        var finest = WithinReach(produceItems, produceTierLookahead).GroupBy(item => item.Tier).MaxBy(tier => tier.Key);
        return rng.Value() < produceRewardChance && finest is not null && rng.Pick([.. finest]) is { } produce
            ? new ItemQuestRewardData(produce, AmountWorth(value, produce))
            : new ItemQuestRewardData(Money, RoundMoney(value));
    }
}
