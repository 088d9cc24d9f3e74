/*
 * Opens interface views through the preview driver and checks that they show something, that the
 * stub views close again, and that an unknown view is reported. Each test builds its own game with
 * the preview options, since the view is chosen inside the test.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;
using View = Gromkin.UI.Preview.ViewPreviewDriver.View;

namespace Brindlemoor.Tests;

public sealed class ViewPreviewTests
{
    /// <summary>
    /// Read from the enum, so a view added there is tested without a change here.
    /// </summary>
    public static TheoryData<View> Views => [.. Enum.GetValues<View>()];

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryViewPutsSomethingOnTheScreen(View view)
    {
        using var game = new TestGame(FixtureWorld.PreviewOptions);

        PreviewShots.Show(game, view);

        // An empty label does not count as something shown.
        Assert.Contains(OnScreen.Elements, element => element is Label { Text.Length: > 0 } or Button or Gromkin.UI.NotchedBar);
    }

    [Theory]
    [InlineData(View.StubPopup, "Close", "Preview message")]
    [InlineData(View.StubPanel, ".info-panel__close", "Panel preview message")]
    public void AStubViewShowsItsMessageAndClosesByItsButton(View view, string close, string message)
    {
        using var game = new TestGame(FixtureWorld.PreviewOptions);
        PreviewShots.Show(game, view);
        Assert.True(Dev.Player.Sees(message));

        // The argument is either the text on the button or, with a leading dot, a style class.
        game.Player.Click(close);
        game.RunFor(1);

        Assert.False(Dev.Player.Sees(message));
        Assert.Null(UIRoot.Context!.UIState.Panel.Value);
        Assert.Empty(UIRoot.Context.StubState.Notifications);
    }

    [Fact]
    public void AnUnknownViewIsReported()
    {
        using var game = new TestGame(FixtureWorld.PreviewOptions);

        PreviewShots.Show(game, (View)99);

        Assert.Equal(["[ViewPreviewDriver] Unhandled view kind: 99"], game.TakeErrors());
    }
}
