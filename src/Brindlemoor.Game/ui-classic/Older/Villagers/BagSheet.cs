/*
 * Shared base of the bag panels: it drops items, writes the cargo line and repeats RefreshPanel
 * while the panel is visible. Subclasses fill their slots in Describe, usually through ShowBag.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A panel of what a villager carries, brought up to date once a second.</summary>
public abstract class BagSheet : VillagerSheet
{
    private const float RefreshInterval = 1;

    public Label cargo = null!;

    private float timer;

    /// <summary>Drops the whole stack at the villager's feet.</summary>
    public void DropItem(Inventory? inventory, ItemData? item)
    {
        if (inventory.Exists() && item is not null && GetColonist() is { } villager)
        {
            inventory.DropItem(item, villager.Transform.Position, int.MaxValue);
            RefreshPanel();
        }
    }

    /// <summary>
    /// Gives null for a slot of another type as well as for one without an item; DropItem ignores
    /// both.
    /// </summary>
    protected static ItemData? ItemOf(UISlot slot) => (slot as ItemSlot)?.GetItem();

    protected override bool CanShow(Colonist villager) => villager.Inventory.Exists();

    protected void ShowBag(ItemSlot[] slots, Inventory bag)
    {
        cargo.Write($"{bag.GetCargo()} / {bag.GetCargoMax()}");
        ItemSlot.Fill(slots, bag.GetItems());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The timer is advanced inside the condition, so it stands still while the panel is
        // hidden.
        if (visible && (timer += Clock.Delta) > RefreshInterval)
        {
            timer = 0;
            RefreshPanel();
        }
    }
}
