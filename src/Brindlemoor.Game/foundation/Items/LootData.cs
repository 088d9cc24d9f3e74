namespace Steadfold;

/// <summary>A table of drops. Whatever the probabilities leave short of 1 is the chance of no drop.</summary>
public class LootData : CSData
{
    private const int RollSteps = 1 << 24;

    public LootItemData[] items = [];

    public ItemData? GetRandomItem()
    {
        var roll = Roll();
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

    /// <summary>From 0 up to, but not including, 1, so that chances adding up to 1 always drop something.</summary>
    internal static float Roll() => Chance.Range(0, RollSteps) / (float)RollSteps;
}
