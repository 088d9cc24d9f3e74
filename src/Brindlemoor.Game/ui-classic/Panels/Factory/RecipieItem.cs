using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>One product in the factory panel: its level, its ingredients and the button for its limit.</summary>
public sealed class RecipieItem : Component, IDataUI<Recipie>
{
    public InventoryItem ProductItem = null!;

    /// <summary>The slots of the ingredients.</summary>
    public List<RecipieInventoryItem> ProductItems = [];
    public LockedFrame lockedFrame = null!;
    public Label NameText = null!;
    public Label LevelText = null!;
    public SmallButton LimitButton = null!;

    /// <summary>Shown while the limit stops production.</summary>
    public Picture EnabledImage = null!;

    public void UpdateData(Recipie data)
    {
        var product = data.CraftData;
        var item = product as ItemData;
        lockedFrame.UpdateData(new(LockManager.Instance.GetLockedReason(product), product.Tier, false));
        NameText.Text = product.LocalizedTitle;
        // The level that opens the product, which its lock names too; some products open below their own tier.
        LevelText.Text = Tier.GetLevelString(product.UnlockTier);
        var ingredients = product.GetItemCraftCost().ConvertAll(cost => new RecipieInventoryItemData(new(cost), item));
        PanelParts.FillSlots(ProductItems, ingredients);
        ProductItem.UpdateData(new(product, 1));

        LimitButton.Owner.Active = item is not null;
        EnabledImage.Owner.Active = false;
        if (item is not null)
        {
            ShowLimit(item, data.Factory.OrNull());
        }
    }

    private void ShowLimit(ItemData item, Factory? factory)
    {
        LimitButton.SetListener(factory is null
            ? () => UIManager.Instance.CreateLimitPopup(item)
            : () => UIManager.Instance.CreateLimitPopup(item, factory));
        var stopped = !(factory?.RecipieEnabledForFactory(item) ?? item.RecipieEnabled());
        EnabledImage.Owner.Active = stopped;
        LimitButton.SetPipVisibility(stopped, false);
    }
}
