namespace Steadfold;

/// <summary>The village-wide production limits. A workshop goes by its own instead.</summary>
[Saved(nameof(Recipies))]
public class RecipieManager : SceneSingleton<RecipieManager>, ISave
{
    public const int NoLimit = int.MaxValue;

    /// <summary>By product id. A product without an entry has its default limit.</summary>
    public OrderedDictionary<string, SaveRecipieData> Recipies = [];

    /// <summary>Raised when a limit changes, be it the village's or a workshop's.</summary>
    public event Action? OnSetRecipie;

    public static int GetDefaultLimit(CraftData craftData)
    {
        return craftData.defaultLimitOverride >= 0 ? craftData.defaultLimitOverride : NoLimit;
    }

    public void SetRecipie(string productID, int limit)
    {
        Recipies.TryAdd(productID, new(productID, limit));
        Recipies[productID].Limit = limit;
        AnnounceLimitChange();
    }

    public Recipie GetRecipie(CraftData craftData) => Recipies.TryGetValue(craftData.id, out var entry)
        ? entry.ToRecipie()
        : new(craftData, GetDefaultLimit(craftData), null);

    internal void AnnounceLimitChange() => OnSetRecipie?.Invoke();
}
