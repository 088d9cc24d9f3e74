/*
 * Keeps one product's limit by product id, from which ToRecipie looks the product up again and
 * builds a Recipie.
 */
namespace Brindlemoor;

/// <summary>The village-wide production limit of one product.</summary>
[Saved(nameof(ProductID), nameof(Enabled), nameof(Limit))]
public sealed class SaveRecipieData(string productID, int limit)
{
    public string ProductID = productID;
    public bool Enabled = true;
    public int Limit = limit;

    private SaveRecipieData()
        : this("", 0)
    {
    }

    public Recipie ToRecipie() => new(CraftData.Get(ProductID)!, Limit, null);
}
