using Brindlemoor.Engine.Elements;
using View = Gromkin.UI.Preview.ViewPreviewDriver.View;

namespace Brindlemoor.Tests;

public sealed class ViewPreviewTests
{
    public static TheoryData<View> Views => [.. Enum.GetValues<View>()];

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryViewPutsSomethingOnTheScreen(View view)
    {
        using var game = new TestGame(FixtureWorld.PreviewOptions);

        PreviewShots.Show(game, view);

        Assert.Contains(OnScreen.Elements, element => element is Label { Text.Length: > 0 } or Button or Gromkin.UI.NotchedBar);
    }

    [Fact]
    public void AnUnknownViewIsReported()
    {
        using var game = new TestGame(FixtureWorld.PreviewOptions);

        PreviewShots.Show(game, (View)99);

        Assert.Equal(["[ViewPreviewDriver] Unhandled view kind: 99"], game.TakeErrors());
    }
}
