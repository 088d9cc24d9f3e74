/*
 * Fills one ingredient slot and decides whether the village lacks that ingredient. UpdateData
 * compares the village's stock with the amount the product costs; a shortfall fades the slot and
 * starts a search for a trader whose quest reward unlocks the item. The track button shows only
 * when such a trader is found, and a click makes that trader the tracking target.
 */
using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>An ingredient, and its product when that is an item.</summary>
public readonly record struct RecipieInventoryItemData(ItemUIData itemUIData, ItemData? recipeItemData)
{
    /// <summary>
    /// Looks the ingredient up in the product's own cost list. Gives 0 when there is no product
    /// item or the list does not name the ingredient.
    /// </summary>
    public int recipeAmountNeeded
    {
        get
        {
            var ingredient = itemUIData.item;
            return recipeItemData?.GetItemCraftCost().Find(cost => cost.item == ingredient)?.quantity ?? 0;
        }
    }
}

/// <summary>An ingredient. One that the village lacks is faded, and points at a trader who can help.</summary>
public sealed class RecipieInventoryItem : Component, IDataUI<RecipieInventoryItemData>
{
    private const float LackingAlpha = 0.6f;

    public FramedItem Item = null!;
    public Label ValueText = null!;
    public SmallButton TrackButton = null!;
    public OpacityGroup? NoInventoryFadeCanvasGroup;

    public static Trader? FindTraderWithQuestToUnlockItem(ItemData item)
    {
        return TraderManager.Instance.TradersList.FirstOrDefault(trader =>
            trader.NPC?.Quest?.Reward is ItemQuestRewardData { UnlocksItemInGoodsSeller: true } reward
            && reward.ItemID == item.id);
    }

    public void UpdateData(RecipieInventoryItemData data)
    {
        Item.UpdateData(data.itemUIData.item);
        ValueText.Text = data.itemUIData.quantity.ToString(CultureInfo.InvariantCulture);

        var stock = InventoryManager.Instance.Global;
        // Null also when the ingredient is not an ItemData, so such a slot is neither faded nor
        // tracked.
        var lacking = data.itemUIData.item is ItemData item && !stock.HasItem(item, data.recipeAmountNeeded) ? item : null;
        NoInventoryFadeCanvasGroup?.Alpha = lacking is null ? 1 : LackingAlpha;

        var trader = lacking is null ? null : FindTraderWithQuestToUnlockItem(lacking);
        TrackButton.Owner.Active = trader is not null;
        // Cleared on each update, so that a refilled slot does not keep the listener for an
        // earlier trader.
        TrackButton.Button.Clicked.Clear();
        if (trader is not null)
        {
            TrackButton.SetListener(() => Track(trader));
        }
    }

    private static void Track(Trader trader)
    {
        TrackManager.Target = new(trader.Type);
        UIManager.Instance.DefaultState();
    }
}
