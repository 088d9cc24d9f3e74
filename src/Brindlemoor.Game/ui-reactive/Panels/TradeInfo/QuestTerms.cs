namespace Gromkin.UI;

/// <summary>Words a quest's cost and reward for a quest section, as traders and visitors both show them.</summary>
internal static class QuestTerms
{
    /// <summary>A section with everything that the quest alone decides; the giver and the actions are the caller's.</summary>
    public static QuestSectionData Of(Quest? quest, Action? openLaborPicker)
    {
        if (quest is null)
        {
            return default;
        }
        var canComplete = quest.CanBeCompleted();
        var section = new QuestSectionData
        {
            HasQuest = true,
            CanComplete = canComplete,
            Glow = canComplete,
            IsFreeReward = quest.Cost is null,
        };
        switch (quest.Cost)
        {
            case ItemQuestCostData { Item: { } item } cost:
                section.CostItem = InventoryItemData.Of(item, cost.Amount);
                section.CostProgress = cost.GetProgress();
                // What the bar measures, in numbers: how much of what is asked the village holds.
                var held = InventoryManager.Instance.Global?.CountItem(item) ?? 0;
                section.CostProgressLabel = $"{Math.Min(held, cost.Amount)}/{cost.Amount}";
                break;
            case LaborQuestCostData labor:
                section.ApplyLaborCost(labor, openLaborPicker);
                break;
        }
        switch (quest.Reward)
        {
            case ItemQuestRewardData { Item: { } item } reward:
                section.RewardItem = InventoryItemData.Of(item, reward.Amount);
                section.RewardDescription = Translator.Get(item.desc);
                break;
            case AllBooksQuestRewardData books:
                section.RewardItem = AllBooks(books, tier: 0);
                section.RewardDescription = Translator.Get("every_book");
                break;
        }
        return section;
    }

    public static InventoryItemData AllBooks(AllBooksQuestRewardData books, int tier) =>
        new(new FramedItemData(UIConfig.GetAllBooksIcon(), tier), books.AmountPerType);
}
