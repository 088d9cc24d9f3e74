using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The picture of an item, with its name and quantity where there is room for them.</summary>
public class ItemIcon : Component
{
    public Picture icon = null!;
    public Label? title;
    public Label? quantity;

    private ItemData? item;

    public void SetItem(ItemData item, int quantity)
    {
        this.item = item;
        icon.Sprite = item.icon;
        title?.WriteStored(item.title);
        this.quantity?.WriteQuantity(quantity);
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;

    public ItemData? GetItem() => item;
}
