namespace Brindlemoor;

/// <summary>Who gives a quest. The names feed the quests' seeds and the faces' paths, so they never change.</summary>
public enum NPCType
{
    GoodsSeller = 0,
    GoodsBuyer = 1,
    BookSeller = 2,
    LaborBuyer = 3,
    PetSeller = 4,
    WinterTrader = 5,
    Blacksmith = 6,
    GiftGiver = 7,
    Chef = 8,
    Dog = 9,
    WildMan = 10,
    Beggar = 11,
    Sister = 12,
    Prince = 13,
}
