namespace Steadfold;

/// <summary>The contents of one inventory, by item id. Every count is above zero.</summary>
[Saved(nameof(items))]
public class InventoryData
{
    public OrderedDictionary<string, int> items = [];

    public int GetQuantity(string id) => items.GetOrDefault(id);

    public bool HasItem(string id, int quantity) => GetQuantity(id) >= quantity;

    /// <summary>Adds, or with a negative quantity takes away as much as there is.</summary>
    public void AddItem(string id, int quantity) => SetItem(id, GetQuantity(id) + quantity);

    public void AddItem(ItemSet? set)
    {
        if (set?.item is { } item)
        {
            AddItem(item.id, set.quantity);
        }
    }

    public void AddItem(IEnumerable<ItemSet> sets)
    {
        foreach (var set in sets)
        {
            AddItem(set);
        }
    }

    public void SetItem(string id, int quantity)
    {
        if (quantity > 0)
        {
            items[id] = quantity;
        }
        else
        {
            items.Remove(id);
        }
    }

    public int GetTotal()
    {
        var total = 0;
        foreach (var (_, count) in items)
        {
            total += count;
        }
        return total;
    }

    /// <summary>The summed weight. An id without a record weighs 1.</summary>
    public int GetTotalCargo()
    {
        var total = 0;
        foreach (var (id, count) in items)
        {
            total += count * (ItemData.Get(id)?.cargo_size ?? 1);
        }
        return total;
    }
}
