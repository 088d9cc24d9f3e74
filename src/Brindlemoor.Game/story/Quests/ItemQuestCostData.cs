/*
 * Checks, measures and takes an amount of one item in the village stock, looking the item up by
 * its id on each use.
 */
namespace Brindlemoor;

/// <summary>Goods or money out of the village stock.</summary>
[Saved(nameof(ItemID), nameof(Amount))]
public sealed class ItemQuestCostData : QuestCostData
{
    public string ItemID = "";
    public int Amount;

    public ItemQuestCostData()
    {
    }

    public ItemQuestCostData(string itemId, int amount) => (ItemID, Amount) = (itemId, amount);

    public ItemData? Item => ItemData.Get(ItemID);

    public bool CanBeCompleted() => Item is { } item && Village.Stock.CountItem(item) >= Amount;

    public float GetProgress()
    {
        // An unknown item shows no progress, in line with CanBeCompleted, which refuses it.
        if (Item is not { } item)
        {
            return 0;
        }
        // An amount of zero or less counts as done, which also avoids dividing by zero.
        return Amount <= 0 ? 1 : Maths.Clamp01(Village.Stock.CountItem(item) / (float)Amount);
    }

    public void PayCost()
    {
        // Does not check the stock; Quest.Complete asks CanBeCompleted first.
        if (Item is { } item)
        {
            Village.Stock.AddItem(item, -Amount);
        }
    }

    public string GetDescription() => $"{Amount}x {Item?.LocalizedTitle}";
}
