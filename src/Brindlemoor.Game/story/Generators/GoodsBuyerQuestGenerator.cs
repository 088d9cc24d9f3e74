/*
 * Builds the goods buyer's quests, either goods bought for money or labor. An authored step is
 * built at once, past the daily limit and the chance rolls. Otherwise QueryForQuest checks the
 * limit, rolls for labor and then rolls for an item quest, so a call often yields null and is
 * meant to be repeated. BuildItemQuest takes the pinned item or a weighted pick, sizes the request
 * with GetCost and pays by GetReward, where the step's own numbers come first.
 */
namespace Brindlemoor;

/// <summary>Buys goods for three times their worth a few times a day, and hires hands from a village that has some.</summary>
public sealed class GoodsBuyerQuestGenerator : QuestGenerator
{
    /// <summary>Also how many requests every giver remembers.</summary>
    public const int allowRepeatItemAfterQuestsCompleted = 2;

    private const int questsPerDay = 4;
    private const float questChancePerMinute = 1 / 18f;
    private const float firstQuestChanceMultiplier = 3;
    private const float dailySizeCompoundRate = 1.1f;
    private const float dailyRewardCompoundRate = 1.05f;
    private const int maxCompoundDays = 14;
    private const float laborChance = 0.75f;
    private const int laborMinVillagers = 4;
    private const float laborChancePerMinute = 1 / 12f;
    private const float laborChancePerVillager = 0.3f;
    private const float maxLaborChancePerMinute = 1 / 3f;

    private static readonly SkillType[] laborSkills =
        [SkillType.Farming, SkillType.Building, SkillType.Gathering, SkillType.Cooking];

    private static readonly string[] allowedItems = Array.ConvertAll(
        [
            ItemDataId.berry, ItemDataId.brick, ItemDataId.cloth, ItemDataId.plank, ItemDataId.steel, ItemDataId.beer,
            ItemDataId.mead, ItemDataId.wine, ItemDataId.flax, ItemDataId.hops, ItemDataId.iron, ItemDataId.joint,
            ItemDataId.foodBread, ItemDataId.jam, ItemDataId.pie, ItemDataId.stone, ItemDataId.sugar, ItemDataId.wheat,
            ItemDataId.wood,
        ],
        id => id.ToString());

    /// <summary>
    /// The request's worth before the bonuses for quests, villagers and days.
    /// </summary>
    private readonly float baseCost = 600;
    private readonly Modifier baseRewardModifier = new(2, ModifierType.MultiplyAdditive);
    private readonly Modifier sizePerQuestCompletedToday = new(0.5f, ModifierType.MultiplyAdditive);
    private readonly Modifier sizePerColonist = new(0.33f, ModifierType.MultiplyAdditive);
    private readonly int colonistModifierStartsAfterVillagerCount = 3;
    private readonly float increasedWeightPerTier = 0.2f;
    private readonly float moreFinishedItemWeight = 3;

    public override string NpcDialogKey => "goods_buyer";

    public override IReadOnlyList<SkillType> LaborSkills => laborSkills;

    /// <summary>
    /// Test group B gets 8 quests a day in place of 4.
    /// </summary>
    public static int GetQuestsPerDay()
    {
        var doubled = ABTestManager.Instance.IsTestGroupActive(ABTestType.MoreBuyerQuests, ABTestGroup.B);
        return doubled ? 2 * questsPerDay : questsPerDay;
    }

    /// <summary>
    /// Up to 4 villagers the chance stays at 1/12. Six give 1.6 / 12, about 0.13, and from 14 on
    /// the cap of 1/3 holds.
    /// </summary>
    public static float GetLaborChancePerMinute(int villagers)
    {
        var growth = 1 + laborChancePerVillager * Math.Max(villagers - laborMinVillagers, 0);
        return Math.Min(growth * laborChancePerMinute, maxLaborChancePerMinute);
    }

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        if (entry is not null)
        {
            return entry.IsLabor ? TryLabor(npc, entry, NPCEmotion.Sad) : BuildItemQuest(npc, entry);
        }
        if (!CanHaveMoreQuestsToday(npc))
        {
            return null;
        }
        // A giver who has never had a quest completed skips labor and rolls for an item at three
        // times the chance, 1/6 in place of 1/18.
        var veryFirst = !npc.hasCompletedQuestToday && npc.numberOfDaysWithCompletedQuest == 0;
        // TryLabor runs only after the roll succeeds. If it finds nothing to offer, the item roll
        // below still gets its turn.
        if (!veryFirst && RollForLabor(npc) && TryLabor(npc, null, NPCEmotion.Sad) is { } labor)
        {
            return labor;
        }
        var chance = veryFirst ? questChancePerMinute * firstQuestChanceMultiplier : questChancePerMinute;
        return QuestManager.Instance.RollForQuest(chance) ? BuildItemQuest(npc, null) : null;
    }

    public override bool CanHaveMoreQuestsToday(NPC npc) => npc.questsCompletedToday < GetQuestsPerDay();

    public override IEnumerable<string> DialogSuffixes(GameData? data) => allowedItems.Select(Quest.ItemDialogSuffix);

    public override string PinDialogSuffix(string itemId) => Quest.ItemDialogSuffix(itemId);

    /// <summary>
    /// The bonuses are added together before they multiply the base. Two quests today and 5
    /// villagers give 1 + 0.5 * 2 + 0.33 * 2 = 2.66, so 1596 before the days compound it. The first
    /// 3 villagers add nothing.
    /// </summary>
    public float GetCost(int questsCompletedToday, int days)
    {
        var extraVillagers = Math.Max(Village.Population - colonistModifierStartsAfterVillagerCount, 0);
        var size = 1 + sizePerQuestCompletedToday.value * questsCompletedToday + sizePerColonist.value * extraVillagers;
        return baseCost * size * Compounded(dailySizeCompoundRate, days, maxCompoundDays);
    }

    /// <summary>
    /// Rounded up once, after both the modifier and the days have been applied.
    /// </summary>
    public int GetReward(int days, ItemData item, int itemCount)
    {
        var pay = Modifier.Apply(itemCount * item.GetTradeValue(), baseRewardModifier);
        return Maths.CeilToInt(pay * Compounded(dailyRewardCompoundRate, days, maxCompoundDays));
    }

    /// <summary>
    /// The tests run in order and stop at the first that fails, so a village of fewer than 4 makes
    /// no roll at all. The last draw lets three quarters of its range through.
    /// </summary>
    private static bool RollForLabor(NPC npc)
    {
        return Village.Population >= laborMinVillagers
            && QuestManager.Instance.RollForQuest(GetLaborChancePerMinute(Village.Population))
            && QuestRng.ForQuest(npc, null, "branch").Value() < laborChance;
    }

    /// <summary>The buyer scales the count before the worth, which can round a unit apart from the other givers.</summary>
    private static int? AuthoredReward(QuestEntry? entry, ItemData item, int itemCount) => entry switch
    {
        { rewardValue: > 0 } => entry.rewardValue,
        { rewardMultiple: > 0 } => Maths.CeilToInt(entry.rewardMultiple * itemCount * item.GetTradeValue()),
        _ => null,
    };

    private static ItemData? ResolvePinnedItem(QuestEntry? entry) => Pinned(entry, "GoodsBuyerQuestGen.ResolvePinnedItem");

    private ItemData? GetItem(NPC npc, QuestEntry? entry)
    {
        // A good must be on the list, not among the giver's remembered requests, and within the
        // village's means. If none is left the pick is null and no quest is built.
        var candidates = ItemData.ilist.FindAll(item =>
            allowedItems.Contains(item.id) && !npc.previouslyRequestedItems.Contains(item.id) && Village.CanMake(item));
        return PickWeighted(candidates, QuestRng.ForQuest(npc, entry, "item"));
    }

    /// <summary>
    /// Takes each weight off the roll until it is used up, so a heavier item covers more of the
    /// range. With weights 3.6 and 1.2, a roll of 4 leaves 0.4 after the first item and falls to
    /// the second.
    /// </summary>
    private ItemData? PickWeighted(List<ItemData> candidates, Rng rng)
    {
        var roll = rng.Range(0, candidates.Aggregate(0f, (sum, item) => sum + getItemWeight(item)));
        foreach (var item in candidates)
        {
            roll -= getItemWeight(item);
            if (roll <= 0)
            {
                return item;
            }
        }
        // Float rounding can leave a little of the roll over after the last item, which is then
        // the answer; an empty list gives null.
        return candidates.LastOrDefault();
    }

    /// <summary>
    /// At tier 1 a building or cooking item weighs 1.2 * 3 = 3.6, and another item 1.2.
    /// </summary>
    private float getItemWeight(ItemData item)
    {
        var finished = item.GetSkillType() is SkillType.Building or SkillType.Cooking;
        return (1 + increasedWeightPerTier * item.Tier) * (finished ? moreFinishedItemWeight : 1);
    }

    private Quest? BuildItemQuest(NPC npc, QuestEntry? entry)
    {
        // A pinned item comes before GetItem, and so is not held to its filters.
        if ((ResolvePinnedItem(entry) ?? GetItem(npc, entry)) is not { } item)
        {
            return null;
        }
        var days = npc.numberOfDaysWithCompletedQuest;
        // The count is settled first, because both the authored and the generated pay are worked
        // out from it.
        var count = AmountWorth(AuthoredCost(entry) ?? GetCost(npc.questsCompletedToday, days), item);
        return new Quest(
            new ItemQuestCostData(item.id, count),
            new ItemQuestRewardData(Money, AuthoredReward(entry, item, count) ?? GetReward(days, item, count)),
            preCompleteEmotion: NPCEmotion.Sad,
            npcDialogKey: NpcDialogKey);
    }
}
