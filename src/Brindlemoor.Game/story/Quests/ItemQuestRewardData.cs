/*
 * Adds an amount of one item to the village stock, after starting its icon animation. Money also
 * counts towards the player's trade earnings, and the reward can unlock the item at the goods
 * seller.
 */
namespace Brindlemoor;

/// <summary>Goods or money for the village stock, and perhaps the right to buy more of them.</summary>
[Saved(nameof(ItemID), nameof(Amount), nameof(UnlocksItemInGoodsSeller))]
public sealed class ItemQuestRewardData : QuestRewardData
{
    public string ItemID = "";
    public int Amount;
    public bool UnlocksItemInGoodsSeller;

    public ItemQuestRewardData()
    {
    }

    public ItemQuestRewardData(string itemId, int amount, bool unlocksItemInGoodsSeller = false)
    {
        (ItemID, Amount, UnlocksItemInGoodsSeller) = (itemId, amount, unlocksItemInGoodsSeller);
    }

    public ItemQuestRewardData(ItemData item, int amount, bool unlocksItemInGoodsSeller = false)
        : this(item.id, amount, unlocksItemInGoodsSeller)
    {
    }

    public ItemData? Item => ItemData.Get(ItemID);

    public void GiveReward(Vector2? from, float flightDelay)
    {
        // An id without an item gives nothing at all: no icons, no stock and no unlock.
        if (Item is not { } item)
        {
            return;
        }
        FlyIcons(item, from, flightDelay);
        Village.Stock.AddItem(item, Amount);
        if (item.id == nameof(ItemDataId.money))
        {
            TutorialManager.Existing?.PlayerStatistics.MoneyEarnedFromTrade += Amount;
        }
        if (UnlocksItemInGoodsSeller)
        {
            TraderManager.Instance.UnlockedGoodsSellerItem(item.id);
        }
    }

    public string GetDescription() => $"{Amount}x {Item?.LocalizedTitle}";

    private void FlyIcons(ItemData item, Vector2? from, float delay)
    {
        // Icons are only for show: without an icon or a UI the method just returns, and GiveReward
        // still adds the goods.
        if (item.icon is not { } icon || UIManager.Existing is not { } ui)
        {
            return;
        }
        var count = UIManager.GetFlyingIconCount(Amount);
        // Skill books fly to the task button, with at least one icon; other goods fly to the
        // screen corner with the count as it comes.
        if (GameData.Get().SkillBooks.ContainsKey(item))
        {
            ui.CreateFlyingIconSeriesToTaskButton(icon, from, Math.Max(count, 1), delay);
        }
        else
        {
            ui.CreateFlyingIconSeriesToScreenCorner(icon, from, count, delay);
        }
    }
}
