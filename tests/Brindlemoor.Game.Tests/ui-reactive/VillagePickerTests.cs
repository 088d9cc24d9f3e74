using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The cards of the save slots, clicked as a player would.</summary>
public sealed class VillagePickerTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The village being played is never picked again, and its bin asks with words of its own.</summary>
    [Fact]
    public void TheActiveVillageOnlyAsksBeforeItIsDeletedAndTheOthersStayOpenMeanwhile()
    {
        Villages(_game);
        var active = OnScreen.Find(".slot-card--active")!;
        Assert.False(active.HasClass("slot-card--selectable"));

        _game.Player.ClickAt(OnScreen.Reach(active)!.Value);
        Assert.True(Dev.Player.Sees("Your villages"));

        _game.Player.Click(".slot-card--active IconButton");
        Assert.True(active.HasClass("slot-card--confirming"));
        Assert.True(Dev.Player.Sees("Delete the village you are playing? It will be lost for good."));
        Assert.All(OnScreen.FindAll(".slot-card--empty"), card => Assert.True(card.HasClass("slot-card--selectable")));

        // A click on the card that asks, beside its buttons, neither picks it nor answers.
        _game.Player.ClickAt(OnScreen.Reach(active.Descendants().First(part => part.HasClass("slot-card__about")))!.Value);
        Assert.True(active.HasClass("slot-card--confirming"));

        _game.Player.Click("Cancel");
        Assert.False(active.HasClass("slot-card--confirming"));
        Assert.True(Dev.Player.Sees("Your villages"));
        Assert.Equal(1, SaveSlots.ActiveSlot);
    }
}
