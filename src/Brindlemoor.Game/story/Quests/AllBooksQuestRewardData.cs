/*
 * Adds the same amount of each listed book to the village stock, with one shared series of flying
 * icons for the whole set.
 */
namespace Brindlemoor;

/// <summary>The same number of every skill book.</summary>
[Saved(nameof(AmountPerType), nameof(BookIds))]
public sealed class AllBooksQuestRewardData : QuestRewardData
{
    public int AmountPerType;
    public List<string> BookIds = [];

    public AllBooksQuestRewardData()
    {
    }

    public AllBooksQuestRewardData(int amountPerType, IEnumerable<string> bookIds)
    {
        AmountPerType = amountPerType;
        BookIds = [.. bookIds];
    }

    public int TotalAmount => AmountPerType * BookIds.Count;

    public void GiveReward(Vector2? from, float flightDelay)
    {
        // At least one icon flies, however small the amount.
        var icons = Math.Max(UIManager.GetFlyingIconCount(AmountPerType), 1);
        UIManager.Existing?.CreateFlyingIconSeriesToTaskButton(UIConfig.GetAllBooksIcon(), from, icons, flightDelay);
        // Ids that no longer resolve to an item are dropped here, though TotalAmount still counts
        // them.
        foreach (var book in BookIds.Select(ItemData.Get).OfType<ItemData>())
        {
            Village.Stock.AddItem(book, AmountPerType);
        }
    }

    public string GetDescription() => $"{AmountPerType}x {Translator.Get("every_book")}";
}
