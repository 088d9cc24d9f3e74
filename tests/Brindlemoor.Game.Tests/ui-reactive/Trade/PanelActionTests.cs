/*
 * Opens one of three panels, takes its view model and builds its state twice through separate
 * subscriptions. The delegates picked from both states must be the same instances, position by
 * position, so a lambda created anew for each state fails even if it does the same thing.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;
using R3;

namespace Brindlemoor.Tests;

/// <summary>A side panel rebuilds its whole state on every change, but hands its view the same actions each time.</summary>
public sealed class PanelActionTests : IDisposable
{
    private readonly TestGame _game = new();

    public static TheoryData<string> Panels => ["trader", "labor-pick", "gatherable"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryStateOfAPanelCarriesTheActionsOfTheFirst(string shot)
    {
        Open(shot);
        // Exactly one panel may be on screen, and its view model's type decides which actions are
        // compared.
        var actions = OnScreen.Elements.OfType<PanelBase>().Single().BoundVM switch
        {
            TradeInfoViewModel trade => TwoStates(trade, state => [state.OnClose, state.SellerQuest?.OnComplete]),
            LaborPickViewModel pick => TwoStates(pick, state => [state.OnClose, state.OnPick]),
            GatherableInfoViewModel gatherable => TwoStates(gatherable, state => [state.OnClose]),
            var other => throw new InvalidOperationException($"No panel of this kind: {other}"),
        };

        // Two nulls would count as the same, so a missing action, such as that of a trader without
        // a quest, has to fail here.
        Assert.All(actions.First, Assert.NotNull);
        // Zip stops at the shorter array, so the lengths are compared first.
        Assert.Equal(actions.First.Length, actions.Second.Length);
        Assert.All(actions.First.Zip(actions.Second), pair => Assert.Same(pair.First, pair.Second));
    }

    /// <summary>Each subscriber is built a state of its own, so two subscriptions make two builds.</summary>
    private static (Delegate?[] First, Delegate?[] Second) TwoStates<T>(IRenderable<T> vm, Func<T, Delegate?[]> actionsOf)
    {
        Delegate?[] Build()
        {
            var actions = Array.Empty<Delegate?>();
            // The state has to arrive during Subscribe itself, since the subscription is disposed
            // straight afterwards.
            vm.ViewState.Take(1).Subscribe(state => actions = actionsOf(state)).Dispose();
            return actions;
        }
        return (Build(), Build());
    }

    private void Open(string shot)
    {
        switch (shot)
        {
            case "trader":
                Dev.InterfaceShots.Trader(_game);
                break;
            case "labor-pick":
                Dev.InterfaceShots.LaborPick(_game);
                break;
            default:
                Dev.InterfaceShots.Gatherable(_game);
                // This panel may take a while to appear, so the game runs until it is found, for
                // up to 3 seconds.
                _game.RunUntil(() => OnScreen.Elements.OfType<UITGatherableInfo>().Any(), seconds: 3);
                break;
        }
    }
}
