namespace Brindlemoor.Tests;

/// <summary>The marking of an area with a tool in hand.</summary>
public class MarkingTests
{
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
