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
}
