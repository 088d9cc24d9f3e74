namespace Steadfold;

/// <summary>Finds item records that could never be priced, so that they are reported before play meets them.</summary>
public static class RecordFaults
{
    public static IEnumerable<string> Find(IEnumerable<ItemData> items)
    {
        foreach (var item in items)
        {
            if (item is CropData { Yield: <= 0 })
            {
                yield return $"The crop '{item.id}' needs a Yield of at least 1.";
            }
            if (IsMadeFrom(item, item, []))
            {
                yield return $"The item '{item.id}' is among its own ingredients.";
            }
        }
    }

    private static bool IsMadeFrom(ItemData product, ItemData sought, HashSet<ItemData> visited)
    {
        return product.craft_items.Any(set => set.item is { } ingredient
            && (ingredient == sought || (visited.Add(ingredient) && IsMadeFrom(ingredient, sought, visited))));
    }
}
