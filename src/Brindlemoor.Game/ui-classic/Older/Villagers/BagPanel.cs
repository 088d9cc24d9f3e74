/*
 * Shows three sets of slots for one villager: the bag, the shared stock and the worn equipment.
 * OnCreate ties each set to its press handlers, which resolve the slot's item with ItemOf and then
 * use, equip, unequip or drop it. Those actions end in RefreshPanel, so the slots show the result
 * without waiting for the timer in BagSheet. ShowColonist in VillagerSheet chooses the villager.
 */
namespace Steadfold;

/// <summary>A villager's bag and equipment beside the stock: a press uses or equips, a right press drops.</summary>
public class BagPanel : BagSheet
{
    private static BagPanel? instance;

    public ItemSlot[] bag_slots = [];
    public ItemSlot[] global_slots = [];
    public ItemSlot[] equipped_slots = [];

    static BagPanel() => Statics.OnReset(() => instance = null);

    private static Inventory Stock => InventoryManager.Instance.Global;

    public static BagPanel? Get() => instance.OrNull();

    public void UseItem(Inventory? inventory, ItemData? item)
    {
        // The slots may be up to a second old, so the item is looked for again in the inventory. A
        // missing villager or inventory ends the call here.
        if (!inventory.Exists() || !inventory.HasItem(item) || GetColonist() is not { } villager)
        {
            return;
        }
        // Equipment is tested first, so an item of this type is equipped and not used. Items of
        // neither type are left alone.
        if (item is ItemEquipData equipment)
        {
            villager.Character.Equip?.EquipItem(inventory, equipment);
        }
        else if (item is ItemUseData)
        {
            villager.UseItem(inventory, item);
        }
        RefreshPanel();
    }

    public void UnequipItem(Inventory inventory, ItemData? item)
    {
        if (item is ItemEquipData equipment && GetColonist()?.Character.Equip is { } worn && worn.HasEquippedItem(item))
        {
            worn.UnequipItem(inventory, equipment);
            RefreshPanel();
        }
    }

    public void OnClickBagSlot(UISlot slot) => UseItem(GetColonist()?.Inventory, ItemOf(slot));

    public void OnClickGlobalSlot(UISlot slot) => UseItem(Stock, ItemOf(slot));

    /// <summary>
    /// Equipment that is taken off is handed the shared stock as its inventory, not the villager's
    /// bag.
    /// </summary>
    public void OnClickEquipped(UISlot slot) => UnequipItem(Stock, ItemOf(slot));

    public void OnClickRightBagSlot(UISlot slot) => DropItem(GetColonist()?.Inventory, ItemOf(slot));

    /// <summary>
    /// Stock items are dropped at the villager's position too, so nothing happens without a
    /// villager.
    /// </summary>
    public void OnClickRightGlobalSlot(UISlot slot) => DropItem(Stock, ItemOf(slot));

    /// <summary>
    /// Worn items are not dropped: a right press takes them off, just like a normal press.
    /// </summary>
    public void OnClickRightEquipped(UISlot slot) => OnClickEquipped(slot);

    protected override bool CanShow(Colonist villager) => base.CanShow(villager) && villager.Character.Equip.Exists();

    protected override void Describe(Colonist villager)
    {
        ShowBag(bag_slots, villager.Inventory);
        ItemSlot.Fill(global_slots, Stock.GetItems());
        // A missing equipment component gives an empty list, which goes through Fill like any
        // other.
        ItemSlot.Fill(equipped_slots, villager.Character.Equip?.GetEquippedItems() ?? []);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Listen(bag_slots, OnClickBagSlot, OnClickRightBagSlot);
        Listen(global_slots, OnClickGlobalSlot, OnClickRightGlobalSlot);
        Listen(equipped_slots, OnClickEquipped, OnClickRightEquipped);
    }

    private static void Listen(ItemSlot[] slots, Action<UISlot> press, Action<UISlot> rightPress)
    {
        foreach (var slot in slots)
        {
            slot.onClick += press;
            slot.onClickRight += rightPress;
            // Slots start out hidden, until Fill is first called for a villager.
            slot.Hide();
        }
    }
}
