using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>A popup that is closing still blocks the pointer, but nothing on it answers a second time.</summary>
public sealed class PopupAnswerTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADoubleClickOnBuyTradesOnce()
    {
        GoodsSeller(_game);
        var stock = TraderManager.Instance.Traders[TraderType.GOODS_SELLER].Inventory;
        _game.Player.Click(".trade-item-cell__click", "+1");
        var before = stock.GetNonCurrency().Sum(stack => stack.quantity);

        DoubleClick(".exchange__confirm");

        Assert.Equal(before - 1, stock.GetNonCurrency().Sum(stack => stack.quantity));
        Assert.Empty(TraderManager.Instance.ExchangeNotifications);
    }

    [Fact]
    public void ADoubleClickOnAnEmptySlotOpensOneMapPicker()
    {
        Villages(_game);

        DoubleClick(OnScreen.FindAll(".slot-card--empty").First());
        _game.RunFor(0.5);

        Assert.Single(Scene.FindAll<PickMapPopup>());
        Assert.True(Dev.Player.Sees("Plains"));
    }

    /// <summary>The card continues, and the close button answers directly; either way the pay flies once.</summary>
    [Theory]
    [InlineData(".popup-card")]
    [InlineData(".dialog__close")]
    public void TheJourneyPayFliesOnceHoweverTheCardIsAnswered(string what)
    {
        Journey(_game);
        var pay = QuestManager.Instance.LeavingNotifications.Single().FirstHalfReward;
        _game.RunFor(1.5);

        DoubleClick(what);
        var coins = new HashSet<Element>();
        for (var frame = 0; frame < 200; frame++)
        {
            coins.UnionWith(OnScreen.Find("#flying-icon-layer")?.Children ?? []);
            _game.Step();
        }

        Assert.Equal(UIManager.GetFlyingIconCount(pay), coins.Count);
        Assert.Empty(QuestManager.Instance.LeavingNotifications);
    }

    /// <summary>The close button's click would also reach the card behind it, which continues too.</summary>
    [Fact]
    public void TheNewPetCardsCloseButtonGoesOnOnce()
    {
        NewPet(_game);
        _game.RunFor(1);

        _game.Player.Click(".dialog__close");

        Assert.Empty(PetManager.Instance.NewPetNotifications);
        Assert.Single(PetManager.Instance.AssignPetNotifications);
        Assert.True(Dev.Player.Sees("Who gets the pet?"));
    }

    private void DoubleClick(string selector) => DoubleClick(OnScreen.FindAll(selector).First(each => OnScreen.Reach(each) is not null));

    /// <summary>Two clicks on one spot, a couple of frames apart, as a quick hand makes them.</summary>
    private void DoubleClick(Element element)
    {
        var at = OnScreen.Reach(element)!.Value;
        for (var click = 0; click < 2; click++)
        {
            InputQueue.MouseMove(at);
            InputQueue.MouseDown(at);
            _game.Step();
            InputQueue.MouseUp(at);
            _game.Step(2);
        }
    }
}
