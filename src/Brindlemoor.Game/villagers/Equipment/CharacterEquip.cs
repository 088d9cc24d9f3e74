/*
 * Treats equipment as entries of the character's Inventory: an item is equipped if its id is there
 * and resolves to ItemEquipData, and its slot comes from that data. EquipItem empties the slot
 * through UnequipItem and then moves a stack from the source; UnequipItem moves one the other way.
 * Default items stay outside the inventory and are added by GetItems or looked up by
 * GetDefaultItem. OnCreate must run first, as it finds the inventory that the other methods use.
 */
namespace Steadfold;

/// <summary>What a character has equipped. It lives in the character's own inventory, beside the goods that it carries.</summary>
public partial class CharacterEquip : Component
{
    private const string CarryPoint = "carry";

    public List<ItemEquipData> starting_items = [];

    /// <summary>Always count as equipped: bare hands, teeth.</summary>
    public List<ItemEquipData> default_items = [];

    private Inventory inventory = null!;

    public InventoryData EquipData => inventory.Data;

    public AttachFX? carry_mesh { get; private set; }

    /// <summary>
    /// Evaluated anew on each use; ids that are not equipment give null, which OfType drops.
    /// </summary>
    private IEnumerable<ItemEquipData> Equipped => EquipData.items.Keys.Select(ItemEquipData.Get).OfType<ItemEquipData>();

    /// <summary>
    /// Ammunition moves as a stack: with equip_stack 20, a quantity of 50 gives 20 and a quantity
    /// of 5 gives 5. Other items move singly.
    /// </summary>
    public static int GetEquipStack(InventoryData data, ItemEquipData item) =>
        item is ItemProjData ammunition ? Math.Min(data.GetQuantity(item.id), ammunition.equip_stack) : 1;

    public void EquipItem(ItemEquipData? item) => EquipItem(inventory, item);

    /// <summary>Moves an item from an inventory into its slot, and what was in that slot back.</summary>
    public void EquipItem(Inventory source, ItemEquipData? item)
    {
        if (item == null || item.equip_slot == EquipSlot.None || !source.HasItem(item, 1))
        {
            return;
        }
        // Comes first because GetEquippedItem returns only the first match, so a second item in
        // the slot would stay hidden behind it.
        UnequipItem(source, item.equip_slot);
        var stack = GetEquipStack(source.Data, item);
        EquipData.AddItem(item.id, stack);
        source.AddItem(item, -stack);
    }

    public void UnequipItem(EquipSlot slot) => UnequipItem(inventory, slot);

    public void UnequipItem(Inventory destination, EquipSlot slot) => UnequipItem(destination, GetEquippedItem(slot));

    public void UnequipItem(ItemEquipData? item) => UnequipItem(inventory, item);

    public void UnequipItem(Inventory destination, ItemEquipData? item)
    {
        if (item != null && HasEquippedItem(item))
        {
            // Measured before the removal, since the stack of ammunition depends on the quantity
            // still held.
            var stack = GetEquipStack(EquipData, item);
            EquipData.AddItem(item.id, -stack);
            destination.AddItem(item, stack);
        }
    }

    public ItemEquipData? GetEquippedItem(EquipSlot slot) => Equipped.FirstOrDefault(item => item.equip_slot == slot);

    public ItemEquipData? GetEquippedItem(GroupData? group) => Equipped.FirstOrDefault(item => item.HasGroup(group));

    public ItemEquipData? GetDefaultItem(GroupData? group) => default_items.Find(item => item.HasGroup(group));

    public bool HasEquip(GroupData? group) => GetEquippedItem(group) != null;

    public bool HasEquippedItem(ItemData item) => EquipData.HasItem(item.id, 1);

    public List<ItemSet> GetEquippedItems() => inventory.GetItems();

    public List<ItemEquipData> GetItems() => [.. default_items, .. Equipped];

    protected override void OnCreate()
    {
        inventory = Require<Inventory>();
        equip_attachments = GetAllInChildren<EquipAttach>();
        // Inactive points count too, so that hidden ones can be found by name.
        attachments_fx = GetAllInChildren<AttachFX>(includeInactive: true);
        carry_mesh = GetAttachFX(CarryPoint);
        carry_mesh?.Owner.Active = false;
    }

    protected override void OnStart()
    {
        // A character without an id, or with no stored equipment, counts as new, and its starting
        // items go through EquipItem, which skips those that the inventory does not hold.
        var isSaved = Get<UniqueID>() is { } id && id.HasUID() && SaveData.Get().HasInventory(id.uid + "_equip");
        if (!isSaved)
        {
            starting_items.ForEach(EquipItem);
        }
    }
}
