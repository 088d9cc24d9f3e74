namespace Steadfold;

/// <summary>A table of drops. Whatever the probabilities leave short of 1 is the chance of no drop.</summary>
public class LootData : CSData
{
    public LootItemData[] items = [];

    public ItemData? GetRandomItem()
    {
        var roll = Chance.Value;
        foreach (var entry in items)
        {
            if (roll < entry.probability)
            {
                return entry.item;
            }
            roll -= entry.probability;
        }
        return null;
    }
}
