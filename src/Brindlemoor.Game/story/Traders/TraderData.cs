/*
 * Describes the traders as a fixed table with one row for each type, and finds rows by trader type
 * or by NPC type. A row combines what is traded, the conditions for unlocking, a price multiplier
 * and a function that makes the stock. Trader reads its row through GetData and calls that
 * function when it restocks.
 */
namespace Brindlemoor;

/// <summary>What one type of trader deals in, what opens it and how it is stocked.</summary>
public sealed partial class TraderData(
    TraderType traderType,
    NPCType npcType,
    GoodsType buyGoodsType,
    GoodsType sellGoodsType,
    Tutorial unlockedByTutorial,
    Func<int, List<ItemSet>> generateInventory,
    SeasonType unlockedBySeasonType = SeasonType.Invalid,
    float priceMultiplier = 1)
{
    /// <summary>
    /// Must stay above the two dictionaries, since static fields are initialized in the order of
    /// the text and both read this list. The stock methods are only referenced here; they run at a
    /// restock, not while the table is built. The first row is also the fallback of GetData.
    /// </summary>
    public static readonly IReadOnlyList<TraderData> DataList =
    [
        new(TraderType.BOOK_SELLER, NPCType.BookSeller, GoodsType.MONEY, GoodsType.BOOKS, Tutorial.BuildTradePost, BookStock),
        new(TraderType.GOODS_BUYER, NPCType.GoodsBuyer, GoodsType.STUFF, GoodsType.MONEY, Tutorial.BuyBook, MoneyStock),
        new(TraderType.GOODS_SELLER, NPCType.GoodsSeller, GoodsType.MONEY, GoodsType.STUFF, Tutorial.SellGoods, GoodsStock,
            priceMultiplier: 1.75f),
        new(TraderType.PET_SELLER, NPCType.PetSeller, GoodsType.MONEY, GoodsType.PETS, Tutorial.BuyMultipleBooks, PetFoodStock),
    ];

    /// <summary>
    /// Trader types must be unique in the list, and so must the NPC types below: ToDictionary
    /// throws on a duplicate key, and the class could then not be used.
    /// </summary>
    public static readonly IReadOnlyDictionary<TraderType, TraderData> DataDict = DataList.ToDictionary(row => row.TraderType);

    public static readonly IReadOnlyDictionary<NPCType, TraderType> NpcToTraderDict =
        DataList.ToDictionary(row => row.NpcType, row => row.TraderType);

    public readonly TraderType TraderType = traderType;
    public readonly NPCType NpcType = npcType;

    /// <summary>What the trader takes from the village.</summary>
    public readonly GoodsType BuyGoodsType = buyGoodsType;

    /// <summary>What the trader gives the village.</summary>
    public readonly GoodsType SellGoodsType = sellGoodsType;

    public readonly Tutorial UnlockedByTutorial = unlockedByTutorial;
    /// <summary>
    /// Invalid means any season. All four rows leave it so, which makes the tutorial their only
    /// condition.
    /// </summary>
    public readonly SeasonType UnlockedDuringSeason = unlockedBySeasonType;
    public readonly float PriceMultiplier = priceMultiplier;

    /// <summary>The day's stock at a trader level.</summary>
    public readonly Func<int, List<ItemSet>> GenerateInventory = generateInventory;

    public NPCData? NPCInfo => GetNPCData();

    /// <summary>
    /// Null when no NPC data is found; Trader.Name turns that into an empty string.
    /// </summary>
    public string? Name => NPCInfo?.Name;

    public string? Suffix => NPCInfo?.Title;

    /// <summary>
    /// Seen from the trader's side: one who gives money is buying from the village, as GOODS_BUYER
    /// does.
    /// </summary>
    public bool IsBuyer => SellGoodsType == GoodsType.MONEY;

    public Sprite BuyGoodsSprite => UIConfig.GetGoodsIcon(BuyGoodsType);

    public Sprite SellGoodsSprite => UIConfig.GetGoodsIcon(SellGoodsType);

    /// <summary>A type without a row is served the first.</summary>
    public static TraderData GetData(TraderType type) => DataDict.GetValueOrDefault(type, DataList[0]);

    /// <summary>
    /// Unlike GetData, this does not fall back to the first row: an NPC type that belongs to no
    /// trader gives INVALID.
    /// </summary>
    public static TraderType GetTraderType(NPCType type) => NpcToTraderDict.GetValueOrDefault(type, TraderType.INVALID);

    public NPCData? GetNPCData() => NPCData.GetData(NpcType);

    public bool IsOpenIn(SeasonType season) => UnlockedDuringSeason == SeasonType.Invalid || UnlockedDuringSeason == season;
}
