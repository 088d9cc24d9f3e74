/*
 * Builds the blacksmith's quests, either labor or goods bought for money. An authored step decides
 * the kind itself; without one, the giver's chainQuestIndex does, with every second or third quest
 * tried as labor. The same index, less the labor turns, is the position in the round of goods,
 * from which GetNextUnlockedItem looks for something the village can make. Both the amount and the
 * pay compound with the days on which the giver had a quest completed.
 */
namespace Brindlemoor;

/// <summary>Buys his way through a fixed round of goods, and asks for a pair of hands every few steps.</summary>
public sealed class BlacksmithQuestGenerator : QuestGenerator
{
    private const int laborEveryNthStep = 3;
    private const int laborEveryNthStepDense = 2;
    private const int denseLaborVillagers = 6;
    private const float baseCostValue = 300;
    private const float rewardMultiplier = 2;
    private const float dailySizeCompoundRate = 1.1f;
    private const float dailyRewardCompoundRate = 1.05f;
    private const int maxCompoundDays = 14;

    private static readonly SkillType[] laborSkills = [SkillType.Building, SkillType.Gathering, SkillType.Cooking];

    private static readonly string[] questChain = Array.ConvertAll(
        [
            ItemDataId.foodBread, ItemDataId.plank, ItemDataId.wheat, ItemDataId.wood, ItemDataId.jam, ItemDataId.berry,
            ItemDataId.beer, ItemDataId.brick, ItemDataId.cloth, ItemDataId.hops, ItemDataId.joint, ItemDataId.stone,
            ItemDataId.flax, ItemDataId.steel, ItemDataId.wine, ItemDataId.iron, ItemDataId.mead, ItemDataId.pie,
            ItemDataId.sugar,
        ],
        id => id.ToString());

    public override string NpcDialogKey => "blacksmith";

    public override IReadOnlyList<SkillType> LaborSkills => laborSkills;

    /// <summary>
    /// Fewer than 6 villagers give a cadence of 3, and 6 or more give 2. Without a colonist manager
    /// the sparse cadence of 3 is used and the lapse is logged.
    /// </summary>
    public static int GetLaborEveryNthStep()
    {
        if (ColonistManager.Existing is null)
        {
            CrashLog.Error(
                "[BlacksmithQuestGen.GetLaborEveryNthStep] illegal state: no ColonistManager, falling back to the sparse cadence");
            return laborEveryNthStep;
        }
        return Village.Population < denseLaborVillagers ? laborEveryNthStep : laborEveryNthStepDense;
    }

    /// <summary>The first item from a position on, once round the chain, that the village can make.</summary>
    public static ItemData? GetNextUnlockedItem(int position)
    {
        // The remainder wraps the search, so position 18 tries sugar and then goes on with bread.
        // Each good is tried once; null means that the village can make none of them.
        return Enumerable.Range(position, questChain.Length)
            .Select(step => ItemData.Get(questChain[step % questChain.Length]))
            .FirstOrDefault(item => item is not null && Village.CanMake(item));
    }

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        // Read once, so that the labor test and the item position below agree on the same cadence.
        var cadence = GetLaborEveryNthStep();
        if (entry is { IsLabor: true })
        {
            // An authored labor step that cannot be built gives no quest, with no item request in
            // its place.
            return TryLabor(npc, entry);
        }
        // With a cadence of 3, indexes 2, 5 and 8 are labor turns. If no labor can be built, the
        // turn falls through to an item.
        if (entry is null && npc.chainQuestIndex % cadence == cadence - 1 && TryLabor(npc, null) is { } labor)
        {
            return labor;
        }

        // Taking off the labor turns keeps the round from skipping goods: with a cadence of 3,
        // indexes 0, 1, 3 and 4 give positions 0, 1, 2 and 3. A change of cadence moves the
        // position, as index 12 gives 8 at a cadence of 3 but 6 at 2.
        var item = Pinned(entry, "BlacksmithQuestGen.QueryForQuest", "item chain")
            ?? GetNextUnlockedItem(npc.chainQuestIndex - npc.chainQuestIndex / cadence);
        if (item is null)
        {
            return null;
        }
        var days = npc.numberOfDaysWithCompletedQuest;
        var value = AuthoredCost(entry) ?? baseCostValue * Compounded(dailySizeCompoundRate, days, maxCompoundDays);
        var amount = AmountWorth(value, item);
        // The pay is reckoned from the amount asked, not from the value it was derived from, and
        // is rounded up.
        var pay = AuthoredPay(entry, item, amount) ?? Maths.CeilToInt(
            amount * item.GetTradeValue() * rewardMultiplier * Compounded(dailyRewardCompoundRate, days, maxCompoundDays));
        return new Quest(
            new ItemQuestCostData(item.id, amount), new ItemQuestRewardData(Money, pay), npcDialogKey: NpcDialogKey);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => questChain.Select(Quest.ItemDialogSuffix);

    public override string PinDialogSuffix(string itemId) => Quest.ItemDialogSuffix(itemId);
}
