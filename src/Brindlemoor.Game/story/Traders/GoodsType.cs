namespace Brindlemoor;

/// <summary>The kind of thing that a trader takes or gives.</summary>
public enum GoodsType
{
    MONEY = 1,
    BOOKS = 2,
    STUFF = 3,
    PETS = 4,
}
