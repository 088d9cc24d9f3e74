/*
 * Fills and shows the row of a single good. EconomyPanel hides its rows first, then calls SetLine
 * on those it needs.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>One good in the economy list: how much there is, and how many villagers work for more.</summary>
public class EconomyLine : Component
{
    public Picture icon = null!;
    public Label title = null!;
    public Label amount = null!;
    public Label income = null!;
    public Label workers = null!;

    public ItemData? item { get; private set; }

    public void SetLine(ItemData? item)
    {
        this.item = item;
        // Null is stored, but the labels and the row's visibility stay as they were.
        if (item is null)
        {
            return;
        }
        icon.Sprite = item.icon;
        title.WriteStored(item.title);
        // Blanked first, because the amount is written only when a stack is found.
        amount.Text = income.Text = "";
        if (InventoryManager.Instance.Global.GetItem(item) is { } stack)
        {
            amount.Write($"{stack.quantity}");
        }
        var villagers = ColonistManager.Get();
        // Two gathering and one producing among ten villagers reads 3/10.
        workers.Write($"{villagers.CountGathering(item) + villagers.CountProducing(item)}/{Colonist.GetAll().Count}");
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;
}
