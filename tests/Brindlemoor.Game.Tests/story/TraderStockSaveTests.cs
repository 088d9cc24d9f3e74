namespace Brindlemoor.Tests;

/// <summary>What the goods seller holds after the village is quit and opened again from its save file.</summary>
public sealed class TraderStockSaveTests
{
    private const int LeftOver = 2;

    private static TraderManager Traders => TraderManager.Instance;

    private static Trader Seller => Traders.Traders[TraderType.GOODS_SELLER];

    /// <summary>
    /// Beer bought down to two and the game quit: the same day gives back the two and the seller's takings; a later
    /// date is a new play day, whose goods come in as the game starts.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void BeerBoughtDownComesBackAsBoughtUntilANewPlayDay(int daysAway, bool kept)
    {
        using var game = TestGame.WithStockpile();
        var (beer, money) = (ItemData.Get(GameData.Get().Beer.id)!, GameData.Get().Currency);
        Traders.UnlockedGoodsSellerItem(beer.id);
        Seller.SetUnocked(true, skipSideEffects: true);
        game.Stock[money.id] = 100_000;
        var stocked = Seller.Inventory.CountItem(beer);
        Traders.RequestExchange(Seller, new ItemSet(beer, stocked), isPlayerBuying: true);
        Traders.ExecuteExchange(Traders.ExchangeNotifications[^1].Id, stocked - LeftOver, Vector2.Zero);
        var (day, level, takings) = (Village.PlayDay, Traders.TraderLevel, Seller.Inventory.CountItem(money));
        Assert.True(takings > 0);

        game.Restart(away: TimeSpan.FromDays(daysAway));
        game.RunFor(2);

        Assert.Equal((day + daysAway, level), (Village.PlayDay, Traders.TraderLevel));
        var expected = kept ? (LeftOver, takings) : (TraderData.GetGoodSellerItemQuantity(beer, level), 0);
        Assert.Equal(expected, (Seller.Inventory.CountItem(beer), Seller.Inventory.CountItem(money)));
    }
}
