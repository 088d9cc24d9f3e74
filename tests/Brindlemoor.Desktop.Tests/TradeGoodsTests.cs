using Brindlemoor.Dev;
using Brindlemoor.Engine.Elements;
using Brindlemoor.Engine.Tests;
using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A trader's goods in the real window, by the mouse alone: the player buys out the first card and clicks the card
/// beside it at once, and the purchase that opens is for the goods aimed at.
/// </summary>
public sealed class TradeGoodsTests : IDisposable
{
    // The window of the play-test that found it, where the purchase's buttons stand clear of the goods.
    private const int Width = 1632, Height = 918;

    // A point on the build button's face in a window of that size.
    private static readonly (int X, int Y) BuildFace = (32, 830);

    private readonly TempFolder _data = new("brindlemoor-data-");

    public void Dispose() => _data.Dispose();

    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void GoodsBoughtOutLeaveTheNextClickToTheCardAimedAt(bool withWindowManager, string click)
    {
        var spots = Stage();
        using var content = new ProbedContent(nameof(ExchangeWatch));
        using var display = new VirtualDisplay("1920x1080", withWindowManager);
        using var game = new RunningGame(display, _data.Path, ["--size", $"{Width}x{Height}", "--content-dir", content.Folder]);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitUntil("the village", () => Colours.IsBuildButton(window.PixelAt(BuildFace.X, BuildFace.Y)));
        window.Click(spots.Trade, click);
        window.Click(spots.Seller, click);
        game.WaitForLog(ExchangeWatch.Steady);

        window.Click(spots.First, click);
        game.WaitForLog($"{ExchangeWatch.Asked}{spots.FirstItem}, ");
        game.WaitForLog(ExchangeWatch.PurchaseSteady);
        window.Click(spots.All, click);
        window.Click(spots.Buy, click);
        game.WaitForLog(ExchangeWatch.PurchaseGone);
        window.Click(spots.Second, click);
        game.WaitUntil("a second purchase", () => game.Logged.Split(ExchangeWatch.Asked).Length > 2);
        var second = game.Logged.Split(ExchangeWatch.Asked)[2].Split(',')[0];
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(spots.SecondItem, second);
    }

    /// <summary>
    /// Saves a village with money enough for all of the goods seller's first goods, and tells where the real window, of
    /// the same size, shows the trade button, the seller's row, its first two cards, and the purchase's "+100" and Buy.
    /// </summary>
    private Spots Stage()
    {
        using var staged = new HeadlessGame(new GameOptions { DataFolder = _data.Path, Size = new(Width, Height) });
        InterfaceShots.GoodsSeller(staged);
        staged.Stock["money"] = 100_000;
        var cells = OnScreen.Elements.OfType<TradeItemCell>().Take(2).Select(cell => OnScreen.Reach(cell)!.Value).ToList();
        var items = cells.Select(at =>
        {
            staged.Player.ClickAt(at);
            var exchange = TraderManager.Instance.ExchangeNotifications.Single();
            TraderManager.Instance.DismissNotification(exchange.Id);
            staged.RunFor(1);
            return exchange.Item.item;
        }).ToList();
        staged.Player.ClickAt(cells[0]);
        staged.RunFor(1);
        var (all, buy) = (Spot("+100"), Spot(".exchange__confirm"));
        staged.Player.Click(".dialog__close", ".info-panel__close");
        staged.RunFor(1);
        var trade = Spot("Trade");
        staged.Player.Click("TradeButton");
        staged.RunFor(1);
        var seller = Pointed(OnScreen.Reach(OnScreen.Elements.OfType<TraderSummaryRow>().ElementAt(2))!.Value);
        staged.Player.Click(".info-panel__close");
        staged.RunFor(1);
        Runtime.Quit();
        return new(trade, seller, Pointed(cells[0]), items[0].id, all, buy, Pointed(cells[1]), items[1].id);

        static (int X, int Y) Spot(string what) => Pointed(Player.Locate(what)!.Value);
        static (int X, int Y) Pointed(Vector2 at) => ((int)at.X, Height - (int)at.Y);
    }

    private sealed record Spots(
        (int X, int Y) Trade, (int X, int Y) Seller, (int X, int Y) First, string FirstItem, (int X, int Y) All,
        (int X, int Y) Buy, (int X, int Y) Second, string SecondItem);
}
