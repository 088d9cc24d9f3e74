using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The reactive interface in a running village, driven by clicks.</summary>
public sealed class VillageInterfaceTests : IDisposable
{
    private TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The goods buyer is pictured as a figure and pays from its own purse, which shows.</summary>
    [Fact]
    public void TheGoodsBuyersRowShowsTheMoneyItPaysWith()
    {
        GoodsBuyer(_game);

        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER];
        var row = OnScreen.Elements.OfType<TraderRow>()
            .Single(each => each.Portrait!.HasClass("trader-row__portrait--colonist"));
        var money = row.Require<Gromkin.UI.InventoryItem>("money");
        Assert.True(money.IsVisible);
        Assert.Equal($"{buyer.Inventory.GetCurrency()!.quantity}", money.Require<Brindlemoor.Engine.Elements.Label>("value").Text);
    }

    /// <summary>
    /// A visitor manager that takes over the saved visitors also takes over their popups, which must close through
    /// it.
    /// </summary>
    [Fact]
    public void AVisitorsPopupClosesThroughTheManagerThatTookOver()
    {
        Village(_game);
        var first = VisitorManager.Instance;
        var successor = new SceneObject("Successor");
        successor.Add<AutoSave>();
        var taker = successor.Add<VisitorManager>();
        taker.ReclaimOrphanedSaveData();
        taker.LoadNewVisitors();
        Assert.NotSame(first, taker);

        taker.UnlockVisitor(taker.VisitorsList.First(visitor => visitor.NPC is not null));
        _game.Player.Click("Click to continue");
        _game.RunFor(1);

        Assert.Empty(taker.NewTraderNotifications);
        Assert.Empty(UIRoot.Context!.PopupStackState.Stack);
        Assert.False(TheGame.Get().IsPaused());
    }

    /// <summary>A line at the top of the screen moves clear of a wide panel, on any shape of screen.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheDialogStandsClearOfAWidePanel(int width, int height)
    {
        _game.Dispose();
        _game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        Dialog(_game);
        _game.Player.Click("Trade");
        _game.RunFor(1);

        var dialog = Across(Box.Of(UIManager.Instance.DialogArea.Owner));
        var settings = Across(Canvases.FindControl("SettingsButton")!.Box);
        var panel = OnScreen.Elements.OfType<UITTradeSummaryInfo>().Single();
        var panelLeft = panel.Document!.ToScreen(panel.WorldBounds.Min).X;
        Assert.InRange(dialog.Left, settings.Right, panelLeft - dialog.Width);

        _game.Player.Click(".info-panel__close");
        _game.RunFor(1);
        dialog = Across(Box.Of(UIManager.Instance.DialogArea.Owner));
        Assert.Equal(Screen.Width / 2f, dialog.Left + (dialog.Width / 2), 1f);
    }

    /// <summary>Where a box stands across the screen, in pixels.</summary>
    private static (float Left, float Right, float Width) Across(Box box)
    {
        var (left, right) = (box.ToWorld(box.Rect.Min).X, box.ToWorld(box.Rect.Max).X);
        return (left, right, right - left);
    }
}
