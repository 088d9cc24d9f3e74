using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

public sealed class TraderPanelTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The book seller's stock is all books, and each stack gets a cell that opens its purchase.</summary>
    [Fact]
    public void TheBookSellerOffersEveryBookInStockAndAClickOpensItsPurchase()
    {
        Trader(_game);
        var seller = TraderManager.Instance.Traders[TraderType.BOOK_SELLER];
        var stacks = seller.Inventory.GetNonCurrency();
        Assert.NotEmpty(stacks);
        Assert.All(stacks, stack => Assert.Contains(stack.item.id, GameData.Get().SkillBooks.Keys.Select(book => book.id)));
        Assert.Equal(stacks.Count, OnScreen.Elements.OfType<TradeItemCell>().Count());

        _game.Player.Click(".trade-item-cell__click");
        Assert.True(Player.Sees("Buy"));
        var first = stacks.MaxBy(stack => stack.item.sort_order)!.item.LocalizedTitle;
        Assert.Contains(OnScreen.Elements.OfType<Label>(), label => label.Text.StartsWith(first, StringComparison.Ordinal));
    }

    /// <summary>
    /// The goods buyer's deal pays its coins into the village stock: they fly to the stock button and never over the
    /// buyer's own money, which the player reads as the deal is done, at any size of the window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(2560, 1080)]
    public void TheCoinsOfADealFlyToTheStockAndLeaveTheBuyersMoneyInSight(int width, int height)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        BuyerQuest(game);
        game.Stock["wood"] = 100;
        game.Step(2);
        var coin = ItemData.Get("money")!.icon;
        var layer = OnScreen.Find("#flying-icon-layer")!;
        var money = OnScreen.Find(".uit-trade-info__top .trader-row #money")!;
        Assert.True(money.IsVisible, "The buyer's money is not shown.");
        var stock = UIManager.Instance.InventoryButton.Panel.Require<Brindlemoor.Engine.Canvas.Box>();
        stock.LayOutNow();
        var button = Rect.Between(
            layer.Document!.FromScreen(stock.ToWorld(stock.Rect.Min)), layer.Document.FromScreen(stock.ToWorld(stock.Rect.Max)));

        game.Player.Click(".uit-trade-info__top .quest-section__deal");
        var flights = new Dictionary<Element, (Vector2 First, Vector2 Last)>();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var flyer in layer.Children.Where(each => each.Style.Image == coin))
            {
                var at = flyer.WorldBounds;
                Assert.False(at.Overlaps(money.WorldBounds), $"A coin at {at} covers the buyer's money at {money.WorldBounds}.");
                flights[flyer] = (flights.TryGetValue(flyer, out var seen) ? seen.First : at.Center, at.Center);
            }
            game.Step();
        }

        // The last frame of a flight is close to its end, though not on it: most of the way is behind it.
        Assert.Equal(UIManager.GetFlyingIconCount(756), flights.Count);
        Assert.All(flights.Values, flight => Assert.True(
            Vector2.Distance(flight.Last, button.Center) < Vector2.Distance(flight.First, button.Center) / 4,
            $"A coin from {flight.First} last seen at {flight.Last} is not on its way to the stock button {button}."));
    }
}
