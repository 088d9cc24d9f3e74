using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The steps of buying a pet, as the player clicks through them.</summary>
public sealed class PetPopupTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static Element BuyButton => OnScreen.Find(".buy-pet__button")!;

    [Fact]
    public void TheLooksOfAKindStandInACardAsWideAsTheirRow()
    {
        PetPurchase(_game);
        var kind = PetManager.Instance.PetVariantPickNotifications.Single().PetData;

        Assert.Equal(kind.Variants.Count, OnScreen.FindAll(".pet-variants .trade-item-cell").Count());
        Assert.Equal((kind.Variants.Count * 300) + 200, OnScreen.Find(".dialog--pet-variant .popup-card")!.Style.Width);
    }

    /// <summary>Without the gold the button is dim and does nothing; gold that arrives lights it at once.</summary>
    [Fact]
    public void TheBuyButtonFollowsTheVillagesGold()
    {
        BuyPet(_game);
        var cost = PetManager.Instance.NextPetCost;
        _game.Stock["money"] = cost - 1;
        _game.Step(2);
        Assert.True(BuyButton.HasClass("buy-pet__button--dim"));

        _game.Player.Click(".buy-pet__button");
        Assert.Single(PetManager.Instance.BuyPetNotifications);
        Assert.Empty(PetManager.Instance.NewPetNotifications);

        _game.Stock["money"] = cost;
        _game.Step(2);
        Assert.False(BuyButton.HasClass("buy-pet__button--dim"));
        _game.Player.Click(".buy-pet__button");
        Assert.Single(PetManager.Instance.NewPetNotifications);

        // The pet is paid for when it gets its owner, not before.
        Assert.Equal(cost, _game.Stock["money"]);
    }

    /// <summary>Choosing the owner holds the game still, as meeting the pet did, until the owner is celebrated.</summary>
    [Fact]
    public void TheGameWaitsWhileThePlayerChoosesTheOwner()
    {
        PetOwner(_game);
        _game.RunFor(1);
        Assert.Single(PetManager.Instance.AssignPetNotifications);
        Assert.Empty(PetManager.Instance.NewPetNotifications);
        Assert.True(TheGame.Get().IsPaused());
    }
}
