using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

public sealed class TraderPanelTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Books are not for the village to sell, but the book seller sells them: each stack gets a cell.</summary>
    [Fact]
    public void TheBookSellerOffersEveryBookInStockAndAClickOpensItsPurchase()
    {
        Trader(_game);
        var seller = TraderManager.Instance.Traders[TraderType.BOOK_SELLER];
        var stacks = seller.Inventory.GetNonCurrency();
        Assert.NotEmpty(stacks);
        Assert.All(stacks, stack => Assert.True(stack.item.cannot_sell));
        Assert.Equal(stacks.Count, OnScreen.Elements.OfType<TradeItemCell>().Count());

        _game.Player.Click(".trade-item-cell__click");
        Assert.True(Player.Sees("Buy"));
        var first = stacks.MaxBy(stack => stack.item.sort_order)!.item.LocalizedTitle;
        Assert.Contains(OnScreen.Elements.OfType<Label>(), label => label.Text.StartsWith(first, StringComparison.Ordinal));
    }
}
