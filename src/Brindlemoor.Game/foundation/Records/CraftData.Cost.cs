/*
 * Works out what a craft costs and whether it can be paid for and started. SumCost merges the
 * authored entries once, and the checks read that shared result. HasCraftCost compares it with the
 * village stock, while HasRequirements looks at locks, build limits and prerequisites, so a caller
 * needs both answers.
 */
namespace Steadfold;

public partial class CraftData
{
    /// <summary>
    /// Kept after the first read, so later changes to the authored arrays or to the result of
    /// ScaleCost are not picked up.
    /// </summary>
    private CraftCostData? _cost;

    /// <summary>The summed cost. Work checks ask constantly, so all callers share one result and only read it.</summary>
    public CraftCostData GetCraftCost() => _cost ??= SumCost();

    public List<ItemSet> GetItemCraftCost()
    {
        // The list and its sets are new on each call, so changing them leaves the shared cost
        // intact.
        return [.. GetCraftCost().items.Select(entry => new ItemSet(entry.Key, entry.Value))];
    }

    /// <summary>Whether the village stock can pay for one.</summary>
    public bool HasCraftCost()
    {
        var stock = InventoryManager.Instance.Global;
        var cost = GetCraftCost();
        // Starts true, so a craft without costs is affordable.
        var affordable = true;
        foreach (var (item, count) in cost.items)
        {
            affordable &= stock.HasItem(item, count);
        }
        foreach (var (group, count) in cost.fillers)
        {
            affordable &= stock.HasItemGroup(group, count);
        }
        return affordable;
    }

    /// <summary>Whether everything but the cost allows one more.</summary>
    public bool HasRequirements()
    {
        if (!LockManager.Instance.IsItemUnlocked(this, checkIngredients: false) || AtBuildLimit())
        {
            return false;
        }
        foreach (var (required, count) in GetCraftCost().requirements)
        {
            // A technology is either completed or not, so its count is ignored; a building listed
            // twice needs two standing. Other kinds of record count as met.
            var met = required switch
            {
                TechData tech => TechManager.Get().IsTechCompleted(tech),
                ConstructionData building => Construction.CountConstructions(building) >= count,
                _ => true,
            };
            if (!met)
            {
                return false;
            }
        }
        return true;
    }

    public static bool AtBuildLimit(CraftData? record)
    {
        // A null record, another kind of record or a limit of 0 or less is never at its limit.
        return record is ConstructionData { build_limit: > 0 } building
            && Construction.CountBuildsAndConstructions(building) >= building.build_limit;
    }

    public bool AtBuildLimit() => AtBuildLimit(this);

    /// <summary>Turns an item's authored count into the count that is paid.</summary>
    protected virtual int ScaleCost(int count) => count;

    private CraftCostData SumCost()
    {
        var cost = new CraftCostData();
        foreach (var set in craft_items)
        {
            Tally(cost.items, set.item, set.quantity);
        }
        foreach (var set in craft_items_groups)
        {
            Tally(cost.fillers, set.group, set.quantity);
        }
        foreach (var required in craft_requirements)
        {
            Tally(cost.requirements, required, 1);
        }
        // Scaling follows the summing because it may round. For a building at multiplier 1, two
        // entries of 14 sum to 28 and become 30; scaled one by one they would stay 28. Fillers and
        // requirements keep their authored counts.
        for (var i = 0; i < cost.items.Count; i++)
        {
            cost.items.SetAt(i, ScaleCost(cost.items.GetAt(i).Value));
        }
        return cost;
    }

    private static void Tally<T>(OrderedDictionary<T, int> counts, T? key, int count)
        where T : class
    {
        // Entries without a key are skipped, since a dictionary throws on a null key.
        if (key is not null)
        {
            counts[key] = counts.GetOrDefault(key) + count;
        }
    }
}
