/*
 * Works out what each kind of trader holds at a given trader level. The table in TraderData points
 * to the four stock methods at the end, and Trader.Restock calls them through GenerateInventory.
 * Goods start from a base amount and books from the XP that villagers should gain in a day, while
 * the buyer's money is derived from the other two stocks.
 */
namespace Brindlemoor;

// All draws are seeded by the world, the level and the play day, so restocking within a day cannot reroll them.
public sealed partial class TraderData
{
    private const int RawGoodStock = 240;
    private const int FinishedGoodStock = 12;
    private const float StockGrowthPerLevel = 0.1f;
    private const float LeastStockLuck = 0.8f;
    private const float MostStockLuck = 1.2f;
    private const int BulkMultiplier = 15;
    private const int DefaultPopulation = 3;
    /// <summary>
    /// Lies 3,647 below the largest int, which leaves a little room before a sum overflows.
    /// </summary>
    private const int EndlessSupply = 2_147_480_000;

    /// <summary>
    /// Every other skill type counts as finished, and so starts from 12 instead of 240.
    /// </summary>
    public static bool IsRawGood(ItemData item) => item.GetSkillType() is SkillType.Farming or SkillType.Gathering;

    public static int GetBaseAmountForItem(ItemData item) => IsRawGood(item) ? RawGoodStock : FinishedGoodStock;

    public static int GetGoodSellerItemQuantity(ItemData item, int level)
    {
        // A finished good at level 5 gives 1.5 × 12 = 18. Luck between 0.8 and 1.2 then makes that
        // about 15 to 22, rounded up.
        var scaled = Maths.CeilToInt((1 + StockGrowthPerLevel * level) * GetBaseAmountForItem(item));
        var luck = QuestRng.World("stock", item.id, level, Village.PlayDay).Range(LeastStockLuck, MostStockLuck);
        // Gold and honey are picked out by item id and come in fifteenfold amounts.
        var bulk = item.id is nameof(ItemDataId.gold) or nameof(ItemDataId.honey) ? BulkMultiplier : 1;
        return Maths.CeilToInt(scaled * luck * bulk);
    }

    /// <summary>How many books of each skill a village at the expected pace reads on a day.</summary>
    public static int GetDistributedBooksPerType(int level, int bookTypeAmount)
    {
        var tier = Maths.FloorToInt(AtLevel(PacingConfig.TargetTierByEndOfDay, level));
        var consumption = Tier.Get(tier).GetBookConsumptionMultiplier() * PacingConfig.FudgedBookAmountMultiplier;
        var xpPerBook = BookManager.BookTotalBaseXPAtBaseSpeed * BookManager.BookXPMultiplier;
        // Daily XP per skill, adjusted for consumption and divided by the XP of one book; rounding
        // up avoids running short by a fraction.
        return Maths.CeilToInt(GetTargetXPPerSkill(level, bookTypeAmount, tier) * consumption / xpPerBook);
    }

    public static float GetTargetXPPerSkill(int level, int bookTypeAmount, int estimatedCurrentTier)
    {
        float population = PacingConfig.TierToEstimatedPopulation.GetValueOrDefault(estimatedCurrentTier, DefaultPopulation);
        // The share per book type never falls below 1: 3 villagers over 4 types give 0.75, raised
        // to 1, while 6 over 4 give 1.5. The inner Max prevents division by zero.
        return AtLevel(PacingConfig.TargetXPGainPerDay, level) * Math.Max(1, population / Math.Max(bookTypeAmount, 1));
    }

    /// <summary>
    /// Levels past the end use the last entry and negative ones the first. The table must not be
    /// empty, as Clamp throws when its maximum is below its minimum.
    /// </summary>
    private static float AtLevel(List<float> table, int level) => table[Math.Clamp(level, 0, table.Count - 1)];

    private static List<ItemSet> BookStock(int level)
    {
        var books = GameData.Get().SkillBooks.Keys;
        var perType = Maths.CeilToInt(PacingConfig.ShopBooksScaleMultiplier * GetDistributedBooksPerType(level, books.Count));
        // The percentage is used as a fraction: with 4 kinds, 10 of each and 0.25, there are 10
        // extras. Each has its own index in the seed below, so that they are drawn separately.
        var extras = Maths.CeilToInt(books.Count * perType * PacingConfig.ExtraRandomBooksPercent);
        return
        [
            .. books.Select(book => new ItemSet(book, perType)),
            .. Enumerable.Range(0, extras)
                .Select(extra => new ItemSet(QuestRng.World("stock_books", extra, level, Village.PlayDay).Pick(books)!, 1)),
        ];
    }

    /// <summary>
    /// OfType drops the ids for which ItemData.Get finds nothing.
    /// </summary>
    private static List<ItemSet> GoodsStock(int level) =>
    [
        .. TraderManager.Instance.UnlockedGoodsSellerItems
            .Select(ItemData.Get)
            .OfType<ItemData>()
            .Select(item => new ItemSet(item, GetGoodSellerItemQuantity(item, level))),
    ];

    /// <summary>Enough to let the village earn what the two sellers hold.</summary>
    private static List<ItemSet> MoneyStock(int level)
    {
        // Grows in proportion to the level, so level 0 adds nothing.
        var growth = new Modifier(PacingConfig.IncreasedGoldPerTraderLevel * level, ModifierType.MultiplyAdditive);
        // Both stocks are generated afresh here, not read from the sellers. They agree with the
        // sellers' only for the same level, day and set of unlocked goods.
        var money = Modifier.Apply(Worth(GoodsStock(level)) + Worth(BookStock(level)), growth);
        return [new ItemSet(GameData.Get().Currency, Maths.CeilToInt(money))];

        static float Worth(List<ItemSet> stock) => stock.Aggregate(
            0f, (sum, stack) => sum + stack.quantity * stack.item.GetTradeValue() * PacingConfig.SellerCostMultiplier);
    }

    /// <summary>
    /// The level is ignored, and without a pet food item the stock is empty.
    /// </summary>
    private static List<ItemSet> PetFoodStock(int level)
    {
        return ItemData.GetPetFood() is { } food ? [new ItemSet(food, EndlessSupply)] : [];
    }
}
