/*
 * Checks trading between the village and its traders: prices, exchanges, restocking and item
 * costs. An exchange is first requested, which posts a notification, and then carried out by that
 * notification's id and a quantity; the tests take the newest one with [^1]. Every test starts its
 * own game, because the managers, the stock and the traders are reached through shared instances.
 */
namespace Brindlemoor.Tests;

public class TradeTests
{
    private static TraderManager Traders => TraderManager.Instance;

    private static Inventory Village => InventoryManager.Instance.Global;

    private static ItemData Money => GameData.Get().Currency;

    private static Trader Trader(TraderType type) => Traders.Traders[type];

    /// <summary>
    /// The same jam costs 55 at one seller and 97 at the other, and brings 50 when sold, so a price
    /// hangs on trader and direction as well as item.
    /// </summary>
    [Theory]
    [InlineData(TraderType.BOOK_SELLER, "jam", true, 55)]
    [InlineData(TraderType.GOODS_SELLER, "jam", true, 97)]
    [InlineData(TraderType.BOOK_SELLER, "jam", false, 50)]
    [InlineData(TraderType.BOOK_SELLER, "money", true, 2)]
    [InlineData(TraderType.BOOK_SELLER, "money", false, 1)]
    public void PricesAreWorkedOutInSinglePrecision(TraderType type, string item, bool buying, int price)
    {
        using var game = TestGame.WithStockpile();

        Assert.Equal(price, Traders.GetItemCost(Trader(type), ItemData.Get(item)!, buying));
    }

    [Fact]
    public void AnExchangeAboveWhatCanBePaidForMovesNothingAndCountsNoTrade()
    {
        using var game = TestGame.WithStockpile();
        var seller = Trader(TraderType.BOOK_SELLER);
        seller.SetUnocked(true, skipSideEffects: true);
        var book = ItemData.Get(seller.Inventory.Data.items.GetAt(0).Key)!;
        // Adds the difference to five, so the counts below do not depend on what the seller held
        // at the start.
        seller.Inventory.AddItem(book, 5 - seller.Inventory.CountItem(book));
        var price = Traders.GetItemCost(seller, book, isPlayerBuying: true);
        // Pays for two books and leaves half a price over, rounded down: at a price of 55 that is
        // 137, with 27 left after the trade.
        game.Stock[Money.id] = price * 2 + price / 2;
        var offer = new ItemSet(book, seller.Inventory.CountItem(book));
        Traders.RequestExchange(seller, offer, isPlayerBuying: true);
        var exchange = Traders.ExchangeNotifications[^1];
        var level = Traders.TraderLevel;
        Assert.Equal(2, Traders.GetMaxQuantity(seller, offer, isPlayerBuying: true));

        Traders.ExecuteExchange(exchange.Id, 3, Vector2.Zero);

        // The refusal is logged, and the notification stays, so the same id can be used again
        // below.
        Assert.Contains("quantity=3", Assert.Single(game.TakeErrors()));
        Assert.Equal((price * 2 + price / 2, 5, level), (game.Stock[Money.id], seller.Inventory.CountItem(book), Traders.TraderLevel));
        Assert.Contains(exchange, Traders.ExchangeNotifications);

        Traders.ExecuteExchange(exchange.Id, 2, Vector2.Zero);

        Assert.Equal((price / 2, 3, level + 1), (game.Stock[Money.id], seller.Inventory.CountItem(book), Traders.TraderLevel));
        Assert.Equal(price * 2, seller.Inventory.CountItem(Money));
        Assert.DoesNotContain(exchange, Traders.ExchangeNotifications);
    }

    [Fact]
    public void ThePetSellersEndlessFoodSellsBesideItsTakingsAndComesBackWhole()
    {
        using var game = TestGame.WithStockpile();
        var seller = Trader(TraderType.PET_SELLER);
        seller.SetUnocked(true, skipSideEffects: true);
        var food = ItemData.GetPetFood()!;
        // This is 3,647 below the largest int, so food and takings counted together in one int
        // would overflow once the takings passed that.
        Assert.Equal(2_147_480_000, seller.Inventory.CountItem(food));
        game.Stock[Money.id] = 1_000_000;
        var offer = new ItemSet(food, 1);
        Traders.RequestExchange(seller, offer, isPlayerBuying: true);
        var most = Traders.GetMaxQuantity(seller, offer, isPlayerBuying: true);

        Traders.ExecuteExchange(Traders.ExchangeNotifications[^1].Id, most, Vector2.Zero);

        Assert.Equal(most, game.Stock[food.id]);
        Assert.Equal(most * Traders.GetItemCost(seller, food, isPlayerBuying: true), seller.Inventory.CountItem(Money));
        Traders.RestockAllTraders();
        Assert.Equal((2_147_480_000, 0), (seller.Inventory.CountItem(food), seller.Inventory.CountItem(Money)));
    }

    [Fact]
    public void AGoodsSellerItemWithoutARecordIsLeftOutOfEveryRestock()
    {
        using var game = TestGame.WithStockpile();
        Traders.UnlockedGoodsSellerItem("clay");
        // Goes round UnlockedGoodsSellerItem to put in an id that has no item record.
        Traders.UnlockedGoodsSellerItems.Add("long_gone");

        Traders.RestockAllTraders();

        var stock = Trader(TraderType.GOODS_SELLER).Inventory.Data.items.Keys;
        Assert.Contains("clay", stock);
        Assert.Equal(Traders.UnlockedGoodsSellerItems.Except(["long_gone"]), stock);
        Assert.True(Trader(TraderType.GOODS_BUYER).Inventory.CountItem(Money) > 0);
    }

    [Fact]
    public void AnItemCostOfNothingIsAlreadyMet()
    {
        using var game = TestGame.WithStockpile();

        // With nothing needed, held divided by needed has no usable value, so the cost must count
        // as fully met; an unknown item makes no progress.
        Assert.Equal(1, new ItemQuestCostData("wood", 0).GetProgress());
        Assert.Equal(0, new ItemQuestCostData("long_gone", 5).GetProgress());
    }

    /// <summary>
    /// The upper bound is one and a half times the lower, rounded down: 15 gives 22. Five levels
    /// lift plank's lower bound from 10 to 15.
    /// </summary>
    [Theory]
    [InlineData("plank", 0, 10, 15)]
    [InlineData("plank", 5, 15, 22)]
    [InlineData("clay", 0, 192, 288)]
    [InlineData("honey", 0, 2880, 4320)]
    public void TheGoodsSellerStocksAVariedBatchThatHoldsForTheDay(string id, int level, int fewest, int most)
    {
        using var game = TestGame.WithStockpile();
        var item = ItemData.Get(id)!;
        var today = TraderData.GetGoodSellerItemQuantity(item, level);

        Assert.InRange(today, fewest, most);
        Assert.Equal(today, TraderData.GetGoodSellerItemQuantity(item, level));
        // The query is lazy: each day is set as Assert.Contains asks for it, after today's
        // quantity was read. One differing day in six is enough.
        var days = Enumerable.Range(1, 6).Select(day =>
        {
            TheGame.Get().PlayDay = day;
            return TraderData.GetGoodSellerItemQuantity(item, level);
        });
        Assert.Contains(days, quantity => quantity != today);
    }
}
