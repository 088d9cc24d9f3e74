using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The cards that announce a newcomer: they wait a moment before a click goes on, and celebrate the last.</summary>
public sealed class AnnouncementTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A click meant for the village must not dismiss the news unread; the close button always works.</summary>
    [Fact]
    public void ACardIgnoresClicksUntilItsLineShowsButItsCloseButtonDismissesAtOnce()
    {
        Press(_game, "TradeButton");
        _game.Click(QuickHand.Reachable(".trade-summary-row--trader"));
        Assert.Single(TraderManager.Instance.NewTraderNotifications);
        Assert.True(Dev.Player.Sees("Tabitha the Book seller"));

        _game.Click(QuickHand.Reachable(".popup-card"));
        Assert.Single(TraderManager.Instance.NewTraderNotifications);
        Assert.False(Dev.Player.Sees("Click to continue"));

        _game.RunFor(0.6);
        Assert.True(Dev.Player.Sees("Click to continue"));
        _game.Click(QuickHand.Reachable(".popup-card"));
        Assert.Empty(TraderManager.Instance.NewTraderNotifications);

        // Past the moment in which a new popup settles, but before its line shows.
        TraderManager.Instance.UnlockTrader(TraderManager.Instance.Traders[TraderType.GOODS_BUYER]);
        _game.RunFor(0.3);
        Assert.False(Dev.Player.Sees("Click to continue"));
        _game.Click(QuickHand.Reachable(".dialog__close"));
        Assert.Empty(TraderManager.Instance.NewTraderNotifications);
    }

    /// <summary>With eight population targets, the eighth villager to arrive gets fireworks and the seventh does not.</summary>
    [Fact]
    public void FireworksGreetTheVillagerWhoCompletesThePopulationTargets()
    {
        Village(_game);
        var targets = GameData.Get().MoodConfig.PopulationTargets!.Count;
        while (ColonistManager.Instance.UnlockedColonists.Count < targets - 2)
        {
            _game.AddVillager();
        }

        Assert.False(Greet(_game.AddVillager()));
        _game.Player.Click("Click to continue");
        Assert.True(Greet(_game.AddVillager()));
    }

    private bool Greet(Colonist newcomer)
    {
        UIManager.Instance.NewColonistState(newcomer.character);
        _game.RunFor(1);
        Assert.True(Dev.Player.Sees(newcomer.Fx.FullName));
        return OnScreen.Elements.Any(element => element.Name == "fireworks-layer" && element.ChildCount > 0);
    }
}
