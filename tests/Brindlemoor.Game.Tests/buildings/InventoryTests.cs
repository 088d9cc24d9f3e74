/*
 * Moves goods between bare inventories and compares the counts and change events on both sides.
 * Cart makes an inventory with a chosen capacity, and Watch writes its events down as text, so one
 * list can show the order across two inventories.
 */
namespace Brindlemoor.Tests;

/// <summary>How goods move between inventories: what leaves one arrives in the other, and nothing more.</summary>
public class InventoryTests
{
    [Fact]
    public void MovingAllMovesWhatFitsByWeightAndReportsEachMoveOnce()
    {
        using var game = TestGame.WithStockpile();
        var stone = Item("stone");
        Assert.True(stone.cargo_size > 1);
        var from = Cart(cargo: 0);
        // Room for two stones and one unit to spare. With a size of 2 that is 5, of which two
        // stones use 4, and a third does not fit. This needs a size above 1, hence the check
        // before.
        var into = Cart(cargo: 2 * stone.cargo_size + 1);
        from.AddItem(stone, 5);
        var events = Watch(from, "from");
        Watch(into, "into", events);

        from.TransferAll(into);

        Assert.Equal((3, 2), (from.CountItem(stone), into.CountItem(stone)));
        // The receiver reports first, and two stones make one event, not two.
        Assert.Equal(["into +2", "from -2"], events);
    }

    [Fact]
    public void AGroupIsPaidFromItsCheapestItemsFirstAndTakingTooMuchLeavesNoEntry()
    {
        using var game = TestGame.WithStockpile();
        var (bread, jam) = (Item("foodBread"), Item("jam"));
        Assert.True(bread.priority < jam.priority);
        var cart = Cart(cargo: 0);
        cart.AddItem(bread, 2);
        cart.AddItem(jam, 10);

        cart.PayItemGroup(GroupData.FindByName("Food"), 5);
        // Bread has the lower priority number and goes first: 2 loaves, then 3 of the 10 jam,
        // which leaves 7.
        Assert.Equal((0, 7), (cart.CountItem(bread), cart.CountItem(jam)));

        var events = Watch(cart, "cart");
        cart.AddItem(jam, -9);
        Assert.True(cart.IsEmpty());
        // Only 7 jam were left, but the event carries the 9 that were asked for.
        Assert.Equal(["cart -9"], events);
    }

    [Fact]
    public void AMoveOfANegativeAmountMovesNothing()
    {
        using var game = TestGame.WithStockpile();
        var wood = Item("wood");
        var (from, into) = (Cart(cargo: 0), Cart(cargo: 0));
        from.AddItem(wood, 1);
        into.AddItem(wood, 4);

        // Taken at its sign, -3 would pull wood the other way, out of the receiver.
        from.Transfer(into, wood, -3);

        Assert.Equal((1, 4), (from.CountItem(wood), into.CountItem(wood)));
    }

    [Fact]
    public void ASkillBookBecomesABookInTheStockAndAnOrdinaryGoodElsewhere()
    {
        using var game = TestGame.WithStockpile();
        var book = Item("cook_book");
        var stock = InventoryManager.Instance.Global;
        var before = (stock.CountItem(book), CookBooks());
        var events = Watch(stock, "stock");

        stock.AddItem(book, 2);
        var cart = Cart(cargo: 0);
        cart.AddItem(book, 1);

        Assert.Equal((before.Item1, before.Item2 + 2), (stock.CountItem(book), CookBooks()));
        // The books bypass the stock's item count, so its listeners hear nothing.
        Assert.Empty(events);
        Assert.Equal(1, cart.CountItem(book));
    }

    /// <summary>The books on the shelf and the one being read.</summary>
    private static int CookBooks()
    {
        var books = BookManager.Instance;
        return books.BookInventory.GetValueOrDefault(SkillType.Cooking)
            + (books.BookProgress.ContainsKey(SkillType.Cooking) ? 1 : 0);
    }

    private static ItemData Item(string id) => ItemData.Get(id) ?? throw new InvalidOperationException(id);

    private static Inventory Cart(int cargo) => new SceneObject("Cart").Add(new Inventory { cargo_max = cargo });

    /// <summary>
    /// Pass the list of an earlier call to record several inventories in the order their events are
    /// raised.
    /// </summary>
    private static List<string> Watch(Inventory inventory, string name, List<string>? events = null)
    {
        events ??= [];
        inventory.OnInventoryChangeEvent += (_, quantity) => events.Add($"{name} {quantity:+0;-0;0}");
        return events;
    }
}
