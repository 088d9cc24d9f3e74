/*
 * Follows the panel of a tree while the tree is cut, felled or destroyed, and checks that a late
 * end does not close another panel. OpenNearestTree sets up the scene and returns the tree that
 * the panel shows. The tests then compare two things that can differ for a while: the panel the
 * interface wants, read from Wanted, and the panel elements still on screen.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

/// <summary>The panel of a tree follows the tree, and closes when it is gone.</summary>
public sealed class GatherablePanelTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// This changes as soon as another panel is asked for, while the old panel's element can stay
    /// on screen until it has slid out.
    /// </summary>
    private static PanelIntent? Wanted => UIRoot.Context!.UIState.Panel.Value;

    [Fact]
    public void ThePanelCountsDownAsTheTreeIsCutAndClosesWhenItFalls()
    {
        var tree = OpenNearestTree();
        Assert.True(Dev.Player.Sees($"{tree.GetValue()}"));

        tree.AddValue(-1);
        _game.Step(2);
        Assert.True(Dev.Player.Sees($"{tree.GetValue()}"));

        tree.Kill();
        _game.RunFor(1);
        Assert.Null(Wanted);
        Assert.Empty(OnScreen.Elements.OfType<UITGatherableInfo>());
    }

    /// <summary>A tree that falls or goes while its panel slides out must not close the panel that took its place.</summary>
    [Theory]
    [InlineData("felled")]
    [InlineData("destroyed")]
    public void ATreeThatGoesAfterItsPanelWasReplacedLeavesTheNewPanelOpen(string end)
    {
        var tree = OpenNearestTree();
        var trade = Dev.Player.Locate("Trade")!.Value;

        // The click is made by hand with one frame for each half, so that the test can act while
        // the tree's panel is still sliding out.
        InputQueue.MouseMove(trade);
        InputQueue.MouseDown(trade);
        _game.Step();
        InputQueue.MouseUp(trade);
        _game.Step();
        Assert.IsType<PanelIntent.TradeSummary>(Wanted);
        // Confirms the overlap this test depends on: without the old panel on screen, the tree's
        // end below would prove nothing.
        Assert.NotEmpty(OnScreen.Elements.OfType<UITGatherableInfo>());
        if (end == "felled")
        {
            tree.Kill();
        }
        else
        {
            tree.Owner.Destroy();
        }
        // Long enough for the old panel to finish leaving and for any late close to show.
        _game.RunFor(1);

        Assert.IsType<PanelIntent.TradeSummary>(Wanted);
        Assert.NotEmpty(OnScreen.Elements.OfType<UITTradeSummaryInfo>());
        Assert.Empty(OnScreen.Elements.OfType<UITGatherableInfo>());
    }

    /// <summary>
    /// Waits up to three seconds for the panel's element and then takes the tree from the panel's
    /// own intent, so the tests act on the very tree that is shown. It fails if another kind of
    /// panel is wanted.
    /// </summary>
    private Steadfold.Gatherable OpenNearestTree()
    {
        Dev.InterfaceShots.Gatherable(_game);
        _game.RunUntil(() => OnScreen.Elements.OfType<UITGatherableInfo>().Any(), seconds: 3);
        var intent = Assert.IsType<PanelIntent.Gatherable>(Wanted);
        return intent.Target;
    }
}
