using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>
/// A popup that is closing still blocks the pointer, but nothing on it answers a second time; nor does a popup that has
/// only just opened, under the second click of the double click that opened it.
/// </summary>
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

        _game.DoubleClick(QuickHand.Reachable(".exchange__confirm"));

        Assert.Equal(before - 1, stock.GetNonCurrency().Sum(stack => stack.quantity));
        Assert.Empty(TraderManager.Instance.ExchangeNotifications);
    }

    [Fact]
    public void ADoubleClickOnAnEmptySlotOpensOneMapPicker()
    {
        Villages(_game);

        _game.DoubleClick(QuickHand.Reachable(".slot-card--empty"));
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

        _game.DoubleClick(QuickHand.Reachable(what));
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

    private static Element NewPetCard => QuickHand.Reachable(".dialog--new-pet .popup-card");

    /// <summary>The first click goes on to the owner's choice, whose villagers stand right under the second.</summary>
    [Fact]
    public void ADoubleClickOnTheNewPetCardLeavesTheOwnerToBeChosen()
    {
        NewPet(_game);
        _game.RunFor(1);
        var gold = _game.Stock["money"];

        _game.DoubleClick(NewPetCard);
        _game.RunFor(0.5);

        Assert.Equal(gold, _game.Stock["money"]);
        Assert.Empty(PetManager.Instance.NewPetOwnerNotifications);
        Assert.Single(PetManager.Instance.AssignPetNotifications);
        Assert.True(Dev.Player.Sees("Who gets the pet?"));
    }

    /// <summary>A second click made after a look at what opened answers at once.</summary>
    [Fact]
    public void ASecondClickAfterAMomentAnswersTheNewPopup()
    {
        NewPet(_game);
        _game.RunFor(1);
        var (gold, cost) = (_game.Stock["money"], PetManager.Instance.NextPetCost);
        var card = OnScreen.Reach(NewPetCard)!.Value;

        _game.Player.ClickAt(card).ClickAt(card);

        Assert.Equal(gold - cost, _game.Stock["money"]);
        Assert.Single(PetManager.Instance.NewPetOwnerNotifications);
    }

    /// <summary>
    /// The exchange opens over the side panel, and the second click lands beside its card. A press made while the
    /// exchange was settling does nothing even when it is let go of later, yet the next click works.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void ADoubleClickOnATradeCellLeavesTheExchangeOpen(int secondHoldFrames)
    {
        GoodsSeller(_game);
        var cell = OnScreen.FindAll(".trade-item-cell__click").Where(each => OnScreen.Reach(each) is not null)
            .MaxBy(each => each.ScreenCenter!.Value.X)!;

        _game.DoubleClick(cell, secondHoldFrames);
        _game.RunFor(0.5);

        Assert.Single(TraderManager.Instance.ExchangeNotifications);
        _game.Player.Click("+1");
        Assert.True(Dev.Player.Sees("x1"));
    }
}
