/*
 * Answers what an inventory holds, by item, group, type or need, without changing it. Data.items
 * maps item ids to quantities; the group queries resolve each id through ItemData.Get and build
 * new stacks from the matches. The GetItem overloads that take a group narrow the result of
 * GetItems and pick the best stack by priority or by use value, or give null if nothing matches.
 */
namespace Steadfold;

// Every stack that is returned is a copy. Ids that name no item are left out.
public partial class Inventory
{
    public int CountItem(ItemData? item) => item is null ? 0 : Data.GetQuantity(item.id);

    /// <summary>
    /// No item counts as 0, so this is false for null unless the quantity asked for is 0 or less.
    /// </summary>
    public bool HasItem(ItemData? item, int quantity = 1) => CountItem(item) >= quantity;

    public int CountItemGroup(GroupData? group)
    {
        var total = 0;
        foreach (var (id, quantity) in Data.items)
        {
            if (ItemData.Get(id) is { } item && item.HasGroup(group))
            {
                total += quantity;
            }
        }
        return total;
    }

    public bool HasItemGroup(GroupData? group, int quantity = 1) => CountItemGroup(group) >= quantity;

    public int CountItems() => Data.GetTotal();

    /// <summary>
    /// Counts entries, not units.
    /// </summary>
    public bool IsEmpty() => Data.items.Count == 0;

    /// <summary>
    /// HasItem asks for at least one, so the result is null rather than a stack of zero.
    /// </summary>
    public ItemSet? GetItem(ItemData? item) => item is not null && HasItem(item) ? new(item, CountItem(item)) : null;

    /// <summary>The group's item of the highest priority.</summary>
    public ItemSet? GetItem(GroupData? group) => GetItems(group).MaxBy(stack => stack.item.priority);

    public ItemSet? GetItem(ItemType type, GroupData? group)
    {
        return GetItems(group).Where(stack => stack.item.Type == type).MaxBy(stack => stack.item.priority);
    }

    /// <summary>The consumable that recovers a need most.</summary>
    public ItemSet? GetItem(ItemType type, GroupData? group, AttributeType attr)
    {
        // Without a need to compare by, priority alone decides.
        return attr == AttributeType.None ? GetItem(type, group) : GetBestConsumable(type, group, attr);
    }

    public List<ItemSet> GetItems(GroupData? group = null)
    {
        var stacks = new List<ItemSet>();
        foreach (var (id, quantity) in Data.items)
        {
            if (ItemData.Get(id) is { } item && item.HasGroup(group))
            {
                stacks.Add(new(item, quantity));
            }
        }
        return stacks;
    }

    public ItemSet? GetCurrency() => GetItem(GameData.Get().Currency);

    public List<ItemSet> GetNonCurrency() => GetItems().FindAll(stack => stack.item != GameData.Get().Currency);

    /// <summary>
    /// The type test must come before MaxBy, which casts each stack's item. Tuples compare their
    /// first part first, so a use value of 30 with priority 1 beats 20 with priority 9, and
    /// priority only breaks ties.
    /// </summary>
    private ItemSet? GetBestConsumable(ItemType type, GroupData? group, AttributeType need) => GetItems(group)
        .Where(stack => stack.item is ItemUseData && stack.item.Type == type)
        .MaxBy(stack => (((ItemUseData)stack.item).GetUseValue(need), stack.item.priority));
}
