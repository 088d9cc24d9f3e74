namespace Brindlemoor;

/// <summary>The items that quest rules refer to. Each name is the id of an item record.</summary>
public enum ItemDataId
{
    berry = 0,
    builder_book = 1,
    cook_book = 2,
    farmer_book = 3,
    gathering_book = 4,
    brick = 5,
    cloth = 6,
    gold = 7,
    plank = 8,
    steel = 9,
    beer = 10,
    mead = 11,
    wine = 12,
    flax = 13,
    honey = 14,
    hops = 15,
    iron = 16,
    joint = 17,
    foodBread = 18,
    jam = 19,
    muffin = 20,
    pie = 21,
    money = 22,
    pet_food = 23,
    stone = 24,
    sugar = 25,
    wheat = 26,
    wood = 27,
}
