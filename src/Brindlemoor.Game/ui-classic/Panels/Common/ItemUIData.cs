namespace Brindlemoor;

/// <summary>A record and how many of it: the unit of every list of items.</summary>
public readonly record struct ItemUIData(CraftData item, int quantity)
{
    public ItemUIData(ItemSet set)
        : this(set.item, set.quantity)
    {
    }
}
