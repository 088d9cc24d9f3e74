using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A slot that shows a record or a group of items, with a quantity.</summary>
public class CraftSlot : HoverSlot
{
    private static readonly Color LackingColor = new(1, 0, 0, 1);

    public Label? quantity;
    public bool tooltip = true;

    private CraftData? item;
    private GroupData? group;
    private bool valid = true;

    /// <summary>Lists a record's items, groups and requirements, as far as the slots reach.</summary>
    /// <param name="slots">The row to fill.</param>
    /// <param name="record">The record whose cost is shown.</param>
    /// <param name="stock">When given, the quantities that it lacks are drawn red.</param>
    public static void ShowCost(CraftSlot[] slots, CraftData record, Inventory? stock)
    {
        HideAll(slots);
        var cost = record.GetCraftCost();
        var next = 0;
        for (var i = 0; i < cost.items.Count && next < slots.Length; i++, next++)
        {
            var (item, count) = cost.items.GetAt(i);
            slots[next].SetSlot(item, count);
            slots[next].SetQuantityValid(stock?.HasItem(item, count) != false);
        }
        for (var i = 0; i < cost.fillers.Count && next < slots.Length; i++, next++)
        {
            var (group, count) = cost.fillers.GetAt(i);
            slots[next].SetSlot(group, count);
            slots[next].SetQuantityValid(stock?.HasItemGroup(group, count) != false);
        }
        for (var i = 0; i < cost.requirements.Count && next < slots.Length; i++, next++)
        {
            slots[next].SetSlot(cost.requirements.GetAt(i).Key, 0);
        }
    }

    /// <summary>Gives the slots to the records in order, and hides those left over.</summary>
    public static void Fill(CraftSlot[] slots, IEnumerable<CraftData> records)
    {
        HideAll(slots);
        foreach (var (slot, record) in slots.Zip(records))
        {
            slot.SetSlot(record, 0);
        }
    }

    /// <summary>Highlights the slots that show the record, and no others.</summary>
    public static void Highlight(CraftSlot[] slots, CraftData? record)
    {
        foreach (var slot in slots)
        {
            slot.SetHighlight(record is not null && slot.item == record);
        }
    }

    public void SetSlot(CraftData item, int quantity)
    {
        (this.item, group) = (item, null);
        Present(item.title, item.icon, quantity);
    }

    public void SetSlot(GroupData group, int quantity)
    {
        (item, this.group) = (null, group);
        Present(group.title, group.icon, quantity);
    }

    public void SetQuantityValid(bool valid) => quantity?.Color = valid ? Color.White : LackingColor;

    public void SetValid(bool active)
    {
        valid = active;
        SetDimmed(!active);
    }

    public CraftData? GetItem() => item;

    public GroupData? GetGroup() => group;

    public bool IsValid() => valid;

    private void Present(string name, Sprite? sprite, int count)
    {
        valid = true;
        ShowPlain(name, sprite);
        quantity?.WriteQuantity(count);
    }
}
