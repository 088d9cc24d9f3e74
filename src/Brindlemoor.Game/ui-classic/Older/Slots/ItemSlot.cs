using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A slot that shows one stack of items.</summary>
public class ItemSlot : UISlot
{
    public Label title = null!;
    public Picture icon = null!;
    public Label quantity = null!;

    private ItemData? item;

    /// <summary>Gives the slots to the stacks in order, and hides those left over.</summary>
    public static void Fill(ItemSlot[] slots, List<ItemSet> stacks)
    {
        HideAll(slots);
        for (var i = 0; i < slots.Length && i < stacks.Count; i++)
        {
            slots[i].SetSlot(stacks[i].item, stacks[i].quantity);
        }
    }

    public void SetSlot(ItemData item, int quant)
    {
        this.item = item;
        icon.Sprite = item.icon;
        title.WriteStored(item.title);
        quantity.WriteQuantity(quant);
        Show();
    }

    public ItemData? GetItem() => item;
}
