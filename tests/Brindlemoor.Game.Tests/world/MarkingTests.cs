using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>The marking of an area with a tool in hand.</summary>
public class MarkingTests
{
    /// <summary>
    /// The view stays where the player left it while she marks an area, so that each corner lands on the cell she aimed
    /// at: the view was seen to slide up between the clicks of a row of trees marked along the foot of the screen, beside
    /// Cancel and Confirm, and an anchor set just over them moved the view before the far corner was clicked.
    /// </summary>
    [Theory]
    [InlineData(1632, 918, "along the foot")]
    [InlineData(1024, 768, "along the foot")]
    [InlineData(1632, 918, "over the buttons")]
    [InlineData(2560, 1080, "over the buttons")]
    public void EachCornerLandsWhereItWasAimed(int width, int height, string where)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        Village(game);
        game.Player.Click("Build", "Gather", "Chop");
        var confirm = CoverTests.ScreenRect(UIManager.Instance.BuildInfoConfirm.Require<Box>());
        var cancel = CoverTests.ScreenRect(UIManager.Instance.BuildInfoCancel.Require<Box>());
        // In screen pixels, y up. The tester's row ran from left of Cancel, a little over the buttons, to right of Confirm,
        // level with them.
        var (anchor, corner) = where == "along the foot"
            ? (new Vector2(cancel.X - (0.05f * width), confirm.MaxY + (0.05f * height)), new Vector2(confirm.MaxX + (0.15f * width), confirm.Center.Y))
            : (new Vector2(confirm.Center.X, confirm.MaxY + (4 * Theme.Scale)), new Vector2(confirm.MaxX + (0.2f * width), confirm.MaxY + (0.3f * height)));
        var camera = Camera.Main!;
        var view = camera.Transform.Position;
        Int2 CellAt(Vector2 screen) => World.Instance.Grid.PosToClosestTilePos(camera.ScreenToWorld(screen));
        var aimed = new IntRect(CellAt(anchor), Int2.Zero).ExtendToInclude(CellAt(corner));

        game.Player.ClickAt(anchor).ClickAt(corner);
        game.RunFor(1);

        Assert.Equal(aimed, HighlightManager.Instance.GetMarkBounds());
        Assert.Equal(view, camera.Transform.Position);
    }

    [Fact]
    public void AMarkReachesFifteenCellsFromItsAnchorAndKeepsOffTheEdge()
    {
        using var game = TestGame.WithStockpile();
        var camera = TheCamera.Get();
        camera.VirtualCamera.HalfHeight = camera.ZoomBounds.Y;
        game.LookAt(new Vector2(-12, 0));
        game.Step(2);
        game.Player.Click("Build", "Gather", "Chop");
        var marking = HighlightManager.Instance;

        Tap(-27, 0);
        Assert.Null(marking.GetMarkBounds());
        Tap(-20, 0);
        Assert.Equal(new IntRect(-20, 0, 0, 0), marking.GetMarkBounds());
        Tap(0, 3);
        Assert.Equal(new IntRect(-20, 0, 15, 3), marking.GetMarkBounds());

        marking.Complete();
        Assert.Null(marking.GetMarkBounds());
        // Within a tenth of a second of the completion, a tap is taken for the one that confirmed.
        Tap(-18, -1);
        Assert.Null(marking.GetMarkBounds());
        Tap(-18, -1);
        Assert.Equal(new IntRect(-18, -1, 0, 0), marking.GetMarkBounds());

        void Tap(int x, int y) => game.Player.ClickAt(Camera.Main!.WorldToScreen(new Vector2(x, y)));
    }
}
