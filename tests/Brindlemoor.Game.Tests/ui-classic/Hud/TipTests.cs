using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>A hint that came before the player took a tool, and stays on the screen while it is used.</summary>
public sealed class TipTests : IDisposable
{
    private readonly TestGame _game = new();

    public TipTests()
    {
        Village(_game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        _game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The hint goes while it is pressed, and the release finds the map under it; the tool does nothing there.</summary>
    [Theory]
    [InlineData("Gather", "Chop")]
    [InlineData("Furniture", "Bed")]
    public void APressOnATipThatGoesBeforeItsReleaseLeavesTheMapAlone(string folder, string tool)
    {
        TakeTool(folder, tool);
        var ghost = UIManager.Instance.BuildOrder.Buildable.OrNull()?.PlacementOffset;
        var at = UIManager.Instance.DialogArea.DialogText.Require<Box>().WorldCentre;
        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        _game.Step();
        TutorialManager.Instance.Complete(Tutorial.UseTask);
        _game.RunFor(1);
        Assert.False(UIManager.IsPointerOverUIElement(at), "The tip still covers the point.");
        InputQueue.MouseUp(at);
        _game.RunFor(0.5);

        Assert.Null(HighlightManager.Instance.GetMarkBounds());
        Assert.Equal(ghost, UIManager.Instance.BuildOrder.Buildable.OrNull()?.PlacementOffset);
    }

    /// <summary>"Show me" puts the marking away, so that the pips lead from the buttons that it hid.</summary>
    [Fact]
    public void ShowMePressedWhileMarkingShowsTheWay()
    {
        TakeTool("Gather", "Chop");
        var goal = DialogManager.Instance.ActiveDialog!.GetTrackTarget();
        _game.Player.Click("Show me");

        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
        Assert.Equal(goal, TrackManager.Target);
        Assert.NotNull(Canvases.FindControl("Jobs"));
    }

    private void TakeTool(string folder, string tool)
    {
        _game.Player.Click("Build", folder, tool);
        _game.RunFor(1);
        Assert.True(UIManager.Instance.DialogArea.IsVisible());
    }
}
