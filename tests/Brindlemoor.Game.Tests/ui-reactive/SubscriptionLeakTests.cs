/*
 * Opens and closes each view repeatedly in a staged village and compares the number of live R3
 * subscriptions before and after. Each view name maps to a pair of actions, one that opens it from
 * the bare village and one that returns there, so that rounds can be repeated. The first round
 * runs before the baseline is taken, and both counts follow a forced garbage collection.
 */
using Gromkin.UI;
using R3;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>
/// The tracker is static and counts for the whole process, so a test running alongside would change
/// the numbers.
/// </summary>
[CollectionDefinition(nameof(SubscriptionCount), DisableParallelization = true)]
public sealed class SubscriptionCount;

/// <summary>Every popup and panel lets go of what it subscribed to once it has closed.</summary>
[Collection(nameof(SubscriptionCount))]
public sealed class SubscriptionLeakTests
{
    private const int Rounds = 6;
    private const int PetSellerRow = 3;

    /// <summary>The views, each opened by clicking in the staged village and shut by its close button.</summary>
    public static TheoryData<string> Views =>
        ["trade summary", "trader", "exchange", "pet purchase", "buy pet", "save slots", "labor pick", "gatherable"];

    [Theory]
    [MemberData(nameof(Views))]
    public void OpeningAndClosingAViewManyTimesLeavesNoSubscriptionBehind(string view)
    {
        // Tracking must be on before the game is built, because R3 records only subscriptions made
        // while it is enabled.
        ObservableTracker.EnableTracking = true;
        try
        {
            using var game = new TestGame();
            Village(game);
            var (open, close) = Steps(view);
            // This uncounted round gets one-time steps out of the way, such as greetings and
            // building the trade post, along with whatever they leave subscribed.
            open(game);
            close(game);
            var before = LiveSubscriptions();
            for (var round = 0; round < Rounds; round++)
            {
                open(game);
                close(game);
            }
            // A single subscription left behind per round would show up as a difference of 6.
            Assert.Equal(before, LiveSubscriptions());
        }
        finally
        {
            // The switch is static too, so it is turned off even when a click or an assertion
            // throws.
            ObservableTracker.EnableTracking = false;
        }
    }

    /// <summary>
    /// Closing has to undo every layer that opening added, dialog first and panel second, or the
    /// next round would start from a different screen. A name listed in Views without an arm here
    /// throws.
    /// </summary>
    private static (Action<TestGame> Open, Action<TestGame> Close) Steps(string view) => view switch
    {
        "trade summary" => (game => game.Player.Click("TradeButton"), ClosePanel),
        "trader" => (OpenTrader, ClosePanel),
        "exchange" => (game =>
        {
            OpenTrader(game);
            game.Player.Click(".trade-item-cell__click");
        }, game =>
        {
            game.Player.Click(".dialog__close");
            ClosePanel(game);
        }
        ),
        "pet purchase" => (game =>
        {
            OpenPetSeller(game);
            game.Player.Click(".uit-trade-info__grid .trade-item-cell__click");
        }, game =>
        {
            game.Player.Click(".dialog__close");
            ClosePanel(game);
        }
        ),
        "buy pet" => (game =>
        {
            OpenPetSeller(game);
            game.Player.Click(".uit-trade-info__grid .trade-item-cell__click", ".pet-variants .trade-item-cell__click");
        }, game =>
        {
            game.Player.Click(".dialog__close");
            ClosePanel(game);
        }
        ),
        "labor pick" => (OpenLaborPick, game =>
        {
            // Two closes are needed, as a panel is still open after the first.
            game.Player.Click(".info-panel__close");
            ClosePanel(game);
        }
        ),
        "gatherable" => (game => game.Player.Tap(NearestTree().Transform.Position.XY()), ClosePanel),
        "save slots" => (game => game.Player.Click("SettingsButton", "Your villages"), game => game.Player.Click(".dialog__close")),
        _ => throw new ArgumentOutOfRangeException(nameof(view), view, null),
    };

    /// <summary>Meets the book seller once, then opens its panel from the trade summary.</summary>
    private static void OpenTrader(TestGame game)
    {
        game.Player.Click("TradeButton");
        if (Dev.Player.Sees("Build a trade post"))
        {
            game.Player.Click("Build a trade post", "Click to continue");
        }
        ClickFirst<TraderSummaryRow>(game);
    }

    /// <summary>Opens the pet seller's panel from the trade summary, past its greeting the first time.</summary>
    private static void OpenPetSeller(TestGame game)
    {
        game.Player.Click("TradeButton");
        ClickRow(game, PetSellerRow);
        game.RunFor(0.5);
        if (Dev.Player.Sees("Click to continue"))
        {
            game.Player.Click("Click to continue");
            // The first click on the row led to the greeting, so the row is clicked again to reach
            // the panel.
            ClickRow(game, PetSellerRow);
        }
    }

    /// <summary>The goods buyer asks for a farmer, and the player goes to pick one from its panel.</summary>
    private static void OpenLaborPick(TestGame game)
    {
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER];
        // A quest already present is kept, so later rounds reuse the one made in the first.
        buyer.NPC!.Quest ??= LaborQuestFactory.TryBuildLaborQuest(buyer.NPC, [SkillType.Farming], "goods_buyer", NPCEmotion.Neutral, null);
        game.Player.Click("TradeButton");
        ClickRow(game, 1);
        game.RunFor(0.5);
        if (Dev.Player.Sees("Click to continue"))
        {
            game.Player.Click("Click to continue");
            ClickRow(game, 1);
        }
        game.Player.Click(".quest-section__labor");
    }

    /// <summary>
    /// Nearest means closest to the world's origin, not to the camera or a villager.
    /// </summary>
    private static Steadfold.Gatherable NearestTree() => Scene.FindAll<Steadfold.Gatherable>()
        .Where(each => each.Owner.Name.Contains("Tree", StringComparison.Ordinal))
        .MinBy(each => each.Transform.Position.XY().Length())!;

    private static void ClosePanel(TestGame game)
    {
        game.Player.Click(".info-panel__close");
        // Gives the panel a second to finish closing before anything is counted or reopened.
        game.RunFor(1);
    }

    private static int LiveSubscriptions()
    {
        // The tracker holds its entries weakly, so those of earlier villages go only when collected.
        GC.Collect();
        // Finalizers may release further objects, which the second collection then reclaims.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var count = 0;
        ObservableTracker.ForEachActiveTask(_ => count++);
        return count;
    }
}
