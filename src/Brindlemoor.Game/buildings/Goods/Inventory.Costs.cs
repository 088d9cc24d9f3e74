/*
 * Tests, pays and refunds the cost of a craft. A cost has listed items, which are exact, and
 * fillers, which any items of a group can pay. HasCraftCost should be asked before PayCraftCost,
 * which takes what it finds and reports no shortage. All changes to the stock go through AddItem,
 * so listeners hear of them.
 */
namespace Steadfold;

public partial class Inventory
{
    public bool HasCraftCost(CraftData? craftable, int multiply = 1)
    {
        // Without a craftable or a cost the answer is no, not that it is free.
        if (craftable?.GetCraftCost() is not { } cost)
        {
            return false;
        }
        foreach (var (item, quantity) in cost.items)
        {
            if (!HasItem(item, multiply * quantity))
            {
                return false;
            }
        }
        foreach (var (group, quantity) in cost.fillers)
        {
            if (!HasItemGroup(group, multiply * quantity))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Takes a cost without testing it: ask <see cref="HasCraftCost"/> first.</summary>
    public void PayCraftCost(CraftData? craftable, int multiply = 1)
    {
        if (craftable?.GetCraftCost() is not { } cost)
        {
            return;
        }
        // The negative multiplier turns adding into taking: 3 of an item for 2 crafts becomes -2 *
        // 3 = -6.
        AddListedItems(cost, -multiply);
        foreach (var (group, quantity) in cost.fillers)
        {
            PayItemGroup(group, multiply * quantity);
        }
    }

    /// <summary>Gives back the listed items. Nobody remembers what paid for the groups.</summary>
    public void RefundCraftCost(CraftData? craftable, int multiply = 1)
    {
        if (craftable is not null)
        {
            AddListedItems(craftable.GetCraftCost(), multiply);
        }
    }

    /// <summary>Takes any items of a group, those of the lowest priority first.</summary>
    public void PayItemGroup(GroupData? group, int quantity)
    {
        if (group is null)
        {
            return;
        }
        // GetItems returns a list of its own, so AddItem can change the stock during the loop. To
        // pay 5 from stacks of 3 and 4, with the 3 of lower priority, it takes 3 and then 2. If
        // the stacks run out first, the rest stays unpaid.
        foreach (var stack in GetItems(group).OrderBy(stack => stack.item.priority))
        {
            if (quantity <= 0)
            {
                return;
            }
            var taken = Math.Min(stack.quantity, quantity);
            quantity -= taken;
            AddItem(stack.item, -taken);
        }
    }

    private void AddListedItems(CraftCostData cost, int multiply)
    {
        foreach (var (item, quantity) in cost.items)
        {
            AddItem(item, multiply * quantity);
        }
    }
}
