using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The trader's panel and the quantity dialog, as stock and money change under the player's hand.</summary>
public sealed class TradeDialogTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The choice outlasts the dip, but the steps and the purchase start from what is shown.</summary>
    [Fact]
    public void AfterTheMoneyRunsShortTheStepsAndTheBuyStartFromTheNewMaximum()
    {
        GoodsSeller(_game);
        _game.Player.Click(".trade-item-cell__click", "+100");
        var exchange = TraderManager.Instance.ExchangeNotifications.Single();
        var (trader, item) = (exchange.Trader, exchange.Item.item);
        var price = TraderManager.Instance.GetItemCost(trader, item, isPlayerBuying: true);
        Assert.True(Dev.Player.Sees($"x{TraderManager.Instance.GetMaxQuantity(trader, exchange.Item, true)}"));

        _game.Stock["money"] = price * 5;
        _game.Step(2);
        Assert.True(Dev.Player.Sees("x5"));
        _game.Player.Click("-1");
        Assert.True(Dev.Player.Sees("x4"));

        var stocked = trader.Inventory.Data.GetQuantity(item.id);
        _game.Player.Click(".exchange__confirm");
        Assert.Equal(stocked - 4, trader.Inventory.Data.GetQuantity(item.id));
        Assert.Equal(price, _game.Stock["money"]);
    }

    /// <summary>A cell that is pressed while the stock changes is the same cell when the button comes up.</summary>
    [Fact]
    public void ACellPressedWhileTheStockChangesStillOpensItsPurchase()
    {
        GoodsSeller(_game);
        var at = OnScreen.Reach(OnScreen.Find(".trade-item-cell__click")!)!.Value;

        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        _game.Step();
        _game.Stock["money"] -= 1;
        _game.Step();
        InputQueue.MouseUp(at);
        _game.RunFor(0.5);

        Assert.Single(TraderManager.Instance.ExchangeNotifications);
    }

    /// <summary>The dialog's first line reads as the item's name with its price in brackets after it.</summary>
    [Fact]
    public void ThePriceLineReadsAsTheNameWithThePriceInBrackets()
    {
        Exchange(_game);
        var exchange = TraderManager.Instance.ExchangeNotifications.Single();
        var price = TraderManager.Instance.GetItemCost(exchange.Trader, exchange.Item.item, isPlayerBuying: true);

        var line = OnScreen.Find(".exchange__price")!;

        Assert.Equal($"{exchange.Item.item.LocalizedTitle} ({price} <icon>)", AsRead(line));
    }

    /// <summary>The book seller's gift of one of each of its books reads as that beside its picture and number.</summary>
    [Fact]
    public void TheGiftOfEveryBookReadsAsOneOfEveryBook()
    {
        Trader(_game);
        Assert.IsType<AllBooksQuestRewardData>(TraderManager.Instance.Traders[TraderType.BOOK_SELLER].NPC!.quest!.Reward);

        Assert.EndsWith("<icon> 1 of every book", AsRead(OnScreen.Find(".quest-section__deal")!));
    }

    /// <summary>
    /// A trader's quest says beside its bar how much of the goods it asks for the village holds, so that a bar that
    /// stays full while goods are sold reads as the stock still covering the quest.
    /// </summary>
    [Fact]
    public void ATradersQuestSaysHowMuchOfWhatItAsksTheVillageHolds()
    {
        BuyerQuest(_game);
        Assert.True(_game.Stock["wood"] > 84);
        Label Progress() => OnScreen.Find(".uit-trade-info__top .quest-section__progress-label") as Label
            ?? throw new InvalidOperationException("no progress label");
        Assert.Equal("84/84", Progress().Text);

        _game.Stock["wood"] = 30;
        _game.Step(2);
        Assert.Equal("30/84", Progress().Text);
        Assert.True(Progress().IsVisible);
    }

    /// <summary>The goods buyer pays, so its money stands in its row, and nudges when it cannot pay for a cell.</summary>
    [Fact]
    public void TheGoodsBuyersMoneyShowsAndPulsesWhenItCannotPay()
    {
        GoodsBuyer(_game);
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER].Inventory;
        var row = OnScreen.Find(".uit-trade-info__top .trader-row")!;
        Assert.Contains(row.Descendants().OfType<Label>(), label => label.Text == $"{buyer.GetCurrency()!.quantity}");

        buyer.AddCurrency(-buyer.GetCurrency()!.quantity);
        _game.Step(2);
        Assert.Contains(row.Descendants().OfType<Label>(), label => label.Text == "0");
        _game.Click(QuickHand.Reachable(".uit-trade-info__grid .lock-overlay"));

        Assert.True(row.HasClass("trader-row--pulse"));
        Assert.Empty(TraderManager.Instance.ExchangeNotifications);
    }

    /// <summary>
    /// The goods buyer's quest that comes while the pointer rests on its goods, or while a press on one is on its way,
    /// waits to push the goods down until the pointer has left them, so the click sells what the player aimed at.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuestThatComesUnderThePointerWaitsAndTheClickSellsWhatWasAimedAt(bool pressed)
    {
        GoodsBuyer(_game);
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER];
        buyer.NPC!.Quest = null;
        _game.Step(2);
        var cell = OnScreen.Elements.OfType<TradeItemCell>().ElementAt(1);
        var at = OnScreen.Reach(cell)!.Value;
        var bounds = cell.WorldBounds;
        _game.Player.ClickAt(at);
        var aimed = Assert.Single(TraderManager.Instance.ExchangeNotifications).Item.item.id;
        TraderManager.Instance.DismissNotification(TraderManager.Instance.ExchangeNotifications[0].Id);
        _game.RunFor(1);

        InputQueue.MouseMove(at);
        _game.Step();
        if (pressed)
        {
            InputQueue.MouseDown(at);
            _game.Step();
        }
        buyer.NPC.Quest = new Quest(
            new ItemQuestCostData("wood", 84), new ItemQuestRewardData("money", 756), preCompleteEmotion: NPCEmotion.Sad,
            npcDialogKey: "goods_buyer");
        _game.RunFor(1);
        Assert.Equal(bounds, cell.WorldBounds);
        if (!pressed)
        {
            InputQueue.MouseDown(at);
            _game.Step();
        }
        InputQueue.MouseUp(at);
        _game.Step(2);

        Assert.Equal(aimed, Assert.Single(TraderManager.Instance.ExchangeNotifications).Item.item.id);
        TraderManager.Instance.DismissNotification(TraderManager.Instance.ExchangeNotifications[0].Id);
        InputQueue.MouseMove(new Vector2(Screen.Width * 0.2f, Screen.Height * 0.5f));
        _game.RunFor(0.5);
        Assert.True(OnScreen.Find(".uit-trade-info__top .quest-section__deal")?.IsVisible ?? false);
        Assert.True(cell.WorldBounds.Y > bounds.Y);
    }

    /// <summary>
    /// Goods bought out keep their card, at nought and idle, for as long as the trader's panel stays open, so the next
    /// click on the card beside it buys what the player aimed at; a new opening lists only what is in stock.
    /// </summary>
    [Fact]
    public void GoodsBoughtOutKeepTheirPlaceSoTheNextClickBuysWhatWasAimedAt()
    {
        GoodsSeller(_game);
        var stock = TraderManager.Instance.Traders[TraderType.GOODS_SELLER].Inventory;
        var cells = OnScreen.Elements.OfType<TradeItemCell>().Take(2).Select(cell => OnScreen.Reach(cell)!.Value).ToList();
        var items = cells.Select(at =>
        {
            _game.Player.ClickAt(at);
            var exchange = Assert.Single(TraderManager.Instance.ExchangeNotifications);
            TraderManager.Instance.DismissNotification(exchange.Id);
            _game.RunFor(1);
            return exchange.Item.item;
        }).ToList();
        stock.AddItem(items[0], 2 - stock.CountItem(items[0]));
        _game.Stock["money"] = 100_000;
        _game.Step(2);

        _game.Player.ClickAt(cells[0]).Click("+10").Click(".exchange__confirm");
        _game.RunFor(1);
        Assert.Equal(0, stock.CountItem(items[0]));
        _game.Player.ClickAt(cells[1]);
        Assert.Equal(items[1], Assert.Single(TraderManager.Instance.ExchangeNotifications).Item.item);
        _game.Player.Click(".dialog__close");
        Assert.Single(EmptyCards());
        _game.Player.ClickAt(cells[0]);
        Assert.Empty(TraderManager.Instance.ExchangeNotifications);

        _game.Player.Click(".info-panel__close", "TradeButton");
        ClickRow(_game, 2);
        _game.RunFor(1);
        Assert.NotEmpty(OnScreen.Elements.OfType<TradeItemCell>());
        Assert.Empty(EmptyCards());

        static IEnumerable<TradeItemCell> EmptyCards() => OnScreen.Elements.OfType<TradeItemCell>().Where(cell =>
            cell.HasClass("trade-item-cell--none-left") && cell.Descendants().OfType<Label>().Any(label => label.Text == "0"));
    }

    /// <summary>
    /// A row of labels and pictures as a reader takes it, left to right: texts as written, a picture as "&lt;icon&gt;",
    /// and a space wherever two neighbours stand as far apart as a space would set them.
    /// </summary>
    private static string AsRead(Element line)
    {
        var parts = line.Descendants()
            .Where(part => part.IsVisible && part.Children.Count == 0 && (part is not Label || ((Label)part).Text != ""))
            .OrderBy(part => part.WorldBounds.X)
            .ToList();
        var text = line.Descendants().OfType<Label>().First(label => label.IsVisible);
        var space = text.MeasureText("a a").X - text.MeasureText("aa").X;
        var read = new System.Text.StringBuilder();
        for (var i = 0; i < parts.Count; i++)
        {
            if (i > 0 && parts[i].WorldBounds.X - parts[i - 1].WorldBounds.MaxX >= space * 0.75f)
            {
                read.Append(' ');
            }
            read.Append(parts[i] is Label label ? label.Text : "<icon>");
        }
        return read.ToString();
    }
}
