using Brindlemoor.Engine.Tests;
using static Brindlemoor.Desktop.Tests.StagedVillage;

namespace Brindlemoor.Desktop.Tests;

/// <summary>A flying gift over the village's mood panel, in the real window, bare and under a window manager.</summary>
public sealed class GiftOverTheInterfaceTests : IDisposable
{
    // Of the square round the button's middle, the pixels that the gift must change to be seen there.
    private const int Half = 16, Changed = Half * Half;

    private readonly TempFolder _data = new("brindlemoor-data-");

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The gift is drawn over the panel, and a click on it, with or without a hold, takes the gift and presses nothing
    /// under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AGiftOverTheMoodPanelIsSeenAndACatchOnItPressesNothingElse(bool withWindowManager, string click)
    {
        var mood = Write(_data.Path, _ => Spot("Village mood"));
        var cue = System.IO.Path.Combine(_data.Path, "gift-cue");
        using var content = new ProbedContent(nameof(GiftHeldOverTheMoodButton));
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        string[] arguments = ["--size", $"{Width}x{Height}", "--content-dir", content.Folder];
        using var game = new RunningGame(display, _data.Path, arguments, (GiftHeldOverTheMoodButton.Cue, cue));
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitUntil("the mood button", () => window.Parchment(mood, Half) > Changed);
        Thread.Sleep(1000);
        int[] Square() => window.Area(mood.X - Half, mood.Y - Half, 2 * Half, 2 * Half);
        var bare = Square();

        File.WriteAllText(cue, "");
        game.WaitForLog(GiftHeldOverTheMoodButton.Held);
        game.WaitUntil("the gift over the button", () => Square().Zip(bare).Count(pair => pair.First != pair.Second) > Changed);
        window.Click(mood, click);
        game.WaitForLog(GiftHeldOverTheMoodButton.Caught);
        // A window manager may hand the same click over a second time, a moment later.
        Thread.Sleep(1500);
        Assert.DoesNotContain($"{GiftHeldOverTheMoodButton.Screen} {UIState.VIEW_WISHES}", game.Logged);
    }
}
