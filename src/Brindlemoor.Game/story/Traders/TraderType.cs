namespace Brindlemoor;

/// <summary>The travelling traders.</summary>
public enum TraderType
{
    INVALID = 0,
    BOOK_SELLER = 1,
    GOODS_BUYER = 2,
    GOODS_SELLER = 3,

    /// <summary>Retired: removed from every game that is loaded.</summary>
    WINTER_SELLER = 4,
    PET_SELLER = 5,
}
