namespace Steadfold;

/// <summary>One row of a loot table.</summary>
public struct LootItemData
{
    public ItemData item;
    public float probability;
}
