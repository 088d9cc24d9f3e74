namespace Brindlemoor.Tests;

/// <summary>A pet is picked, paid for when it gets its owner, cheers the owner up and must be fed.</summary>
public class PetTests
{
    [Fact]
    public void APetIsBoughtForItsPriceWhenItGetsAnOwnerAndIsThenFed()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var pets = PetManager.Instance;
        var gold = GameData.Get().Currency.id;
        game.Stock[gold] = 2499;

        pets.StartPetPurchase(PetData.FindByName("Cat"));
        var pick = Assert.Single(pets.PetVariantPickNotifications);
        pets.PickPetVariant(pick.Id, 4);
        Assert.Single(game.TakeErrors(), error => error.Contains("variant 4 out of range"));
        pets.PickPetVariant(pick.Id, 3);
        var offer = Assert.Single(pets.BuyPetNotifications);
        Assert.Equal(2500, pets.NextPetCost);

        pets.ConfirmPetPurchase(offer.Id);
        Assert.Empty(pets.NewPetNotifications);
        game.Stock[gold] = 2500;
        pets.ConfirmPetPurchase(offer.Id);
        var meeting = Assert.Single(pets.NewPetNotifications);
        Assert.Equal(2500, game.Stock[gold]);

        pets.RenamePet(meeting.Id, "");
        pets.RenamePet(meeting.Id, "Whiskers");
        pets.ContinueFromNewPet(meeting.Id);
        pets.AssignPetOwner(Assert.Single(pets.AssignPetNotifications).Id, villager);

        Assert.Equal(0, game.Stock[gold]);
        Assert.Equal("Whiskers", villager.character.Pet?.Name);
        Assert.Equal(1, pets.PetAmout);
        Assert.Equal(5000, pets.NextPetCost);
        Assert.Empty(pets.GetAssignableColonists());

        // The pet's owner is glad of it within one slow update.
        game.RunFor(4.5);
        Assert.Contains(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/has_pet" && active.mod.Value == 20);

        // The popup that shows the new owner holds the game still until it is closed.
        pets.DismissNotification(Assert.Single(pets.NewPetOwnerNotifications).Id);
        var before = villager.attributes.GetAttributeValue(AttributeType.PetHunger);
        game.RunFor(5);
        Assert.True(villager.attributes.GetAttributeValue(AttributeType.PetHunger) < before);

        villager.attributes.SetAttribute(AttributeType.PetHunger, 10);
        game.Build("pet_bowl", (3, 3));
        game.Stock["pet_food"] = 3;
        game.RunUntil(() => villager.attributes.GetAttributeValue(AttributeType.PetHunger) >= 60, seconds: 300);
        Assert.True(game.Stock["pet_food"] < 3);
    }

    [Fact]
    public void GoldSpentAfterTheConfirmationStopsTheSale()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var pets = PetManager.Instance;
        var gold = GameData.Get().Currency.id;
        game.Stock[gold] = 2500;
        pets.StartPetPurchase(PetData.FindByName("Cat"));
        pets.PickPetVariant(pets.PetVariantPickNotifications[0].Id, 0);
        pets.ConfirmPetPurchase(pets.BuyPetNotifications[0].Id);
        pets.ContinueFromNewPet(pets.NewPetNotifications[0].Id);

        game.Stock[gold] = 100;
        pets.AssignPetOwner(pets.AssignPetNotifications[0].Id, villager);

        Assert.Null(villager.character.Pet);
        Assert.Equal(100, game.Stock[gold]);
        Assert.Single(pets.AssignPetNotifications);
    }

    /// <summary>
    /// Bought by mouse as a player does: the cat's look, Buy, and its greeting, which says that the cat is the village's.
    /// Whether the owner choice that follows is then answered, closed by its button or by a click beside it, the cat that
    /// was announced is paid for and comes to a villager.
    /// </summary>
    [Theory]
    [InlineData("picked")]
    [InlineData("closed")]
    [InlineData("clicked beside")]
    public void APetThatWasAnnouncedIsBoughtHoweverItsOwnerChoiceEnds(string ending)
    {
        using var game = new TestGame();
        InterfaceShots.Village(game);
        var gold = GameData.Get().Currency.id;
        game.Stock[gold] = 3235;
        var pets = PetManager.Instance;
        pets.StartPetPurchase(PetData.FindByName("Cat"));
        game.RunFor(0.5);
        game.Player.Click(".dialog--pet-variant .trade-item-cell__click");
        game.RunFor(0.5);
        game.Player.Click(".buy-pet__button");
        Assert.Single(pets.NewPetNotifications);
        game.RunFor(1);
        game.Player.Click("Click to continue");
        Assert.Single(pets.AssignPetNotifications);
        game.RunFor(0.5);

        switch (ending)
        {
            case "picked":
                game.Player.Click(".dialog--assign-pet .trade-item-cell__click");
                break;
            case "closed":
                game.Player.Click(".dialog--assign-pet .dialog__close");
                break;
            default:
                game.Player.ClickAt(new Vector2(Screen.Width - 20, Screen.Height / 2f));
                break;
        }
        game.RunFor(0.5);

        Assert.Empty(pets.AssignPetNotifications);
        Assert.Equal(735, game.Stock[gold]);
        Assert.Single(game.Villagers, villager => villager.character.Pet is not null);
    }

    [Theory]
    [InlineData(0, 2500)]
    [InlineData(3, 25000)]
    [InlineData(10, 1000000)]
    [InlineData(11, 1000000)]
    [InlineData(40, 1000000)]
    public void PetsCostMoreTheMoreHaveBeenBought(int bought, int cost)
    {
        using var game = TestGame.WithStockpile();
        PetManager.Instance.PetsPurchasedCount = bought;

        Assert.Equal(cost, PetManager.Instance.NextPetCost);
    }
}
