namespace Steadfold;

/// <summary>A stack: an item and a count.</summary>
public class ItemSet
{
    private static readonly IEqualityComparer<ItemSet> SameItem =
        EqualityComparer<ItemSet>.Create((a, b) => a?.item == b?.item, set => set.item?.GetHashCode() ?? 0);

    public ItemData item = null!;
    public int quantity;

    public ItemSet()
    {
    }

    public ItemSet(ItemData item, int quantity)
    {
        this.item = item;
        this.quantity = quantity;
    }

    /// <summary>Treats stacks of the same item as equal, whatever their counts.</summary>
    public static IEqualityComparer<ItemSet> GetComparer() => SameItem;

    public ItemUIData ToItemUIData() => new(item, quantity);

    public CostItemUIData ToCostItemUIData()
    {
        return new(this, InventoryManager.Instance.Global.CountItem(item), ShowSign: false);
    }

    public override string ToString() => FormattableString.Invariant($"{item} x{quantity}");
}
