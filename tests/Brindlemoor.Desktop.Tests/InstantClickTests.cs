using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;
using static Brindlemoor.Desktop.Tests.Colours;
using static Brindlemoor.Desktop.Tests.StagedVillage;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A press and a release with no time between them, as a touchpad's tap gives, on the buttons of the village's
/// heads-up display and its hints, in the real window on a bare X server and under a window manager.
/// </summary>
public sealed class InstantClickTests : IDisposable
{
    // Opening any of these panels or bars covers this much more of the window with parchment.
    private const int OpenedParchment = 6000;

    private readonly TempFolder _data = new("brindlemoor-data-");

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryButtonOfTheVillageTakesAClickWithNoHold(bool withWindowManager)
    {
        var (openers, speeds) = Write(_data.Path, staged =>
        {
            List<(string Name, (int X, int Y) At, (int X, int Y) Close)> openers = [];
            foreach (var name in new[] { "Build", "Stock", "Trade", "Jobs", "Village mood", "SettingsButton" })
            {
                var at = Spot(name);
                staged.Player.Click(name);
                var close = Player.Locate("Close") is not null ? Spot("Close")
                    : Player.Locate(".info-panel__close") is not null ? Spot(".info-panel__close")
                    : at;
                Press(staged, close);
                openers.Add((name, at, close));
            }
            return (openers, new[] { "Pause", "Play", "Fast" }.Select(name => (Name: name, At: Spot(name))).ToArray());
        });
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using var game = new RunningGame(display, _data.Path, Arguments);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitUntil("the village", () => IsChosenSpeed(window, speeds[1].At));
        Thread.Sleep(1000);

        var closed = window.Parchment();
        foreach (var (name, at, close) in openers)
        {
            window.Click(at);
            game.WaitUntil($"{name} opened by a click with no hold", () => window.Parchment() > closed + OpenedParchment);
            window.Click(close);
            game.WaitUntil($"{name} closed by a click with no hold", () => window.Parchment() < closed + (OpenedParchment / 2));
        }
        foreach (var (name, at) in speeds.Reverse())
        {
            window.Click(at);
            game.WaitUntil($"{name} chosen by a click with no hold", () => IsChosenSpeed(window, at));
        }
    }

    /// <summary>
    /// A hint that came before the chopping tool was taken stays while it is used; its "Show me" puts the tool away,
    /// so that the jobs button that it points at, which marking hides, is there again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowMeWhileChoppingPutsTheToolAwayAndShowsTheWay(bool withWindowManager)
    {
        var (jobs, speed, tools, showMe, words) = Write(_data.Path, staged =>
        {
            var tutorials = TutorialManager.Instance;
            tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
            // The player file remembers the steps that every village has done.
            var done = SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS) ?? [];
            done.Remove(Tutorial.UseTask);
            SaveManager.SaveUserValue(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS, done);
            staged.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 10);
            var (jobs, speed, showMe) = (Spot("Jobs"), Spot("Play"), Spot("Show me"));
            var words = SpotOf(UIManager.Instance.DialogArea.DialogText.Require<Box>());
            (int X, int Y)[] tools = [.. new[] { "Build", "Gather", "Chop" }.Select(tool => Clicked(staged, tool))];
            staged.Player.Cancel();
            return (jobs, speed, tools, showMe, words);
        });
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using var game = new RunningGame(display, _data.Path, Arguments);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitUntil("the village", () => IsChosenSpeed(window, speed));
        game.WaitUntil("the hint", () => window.Parchment(words) > 400);
        var beside = window.Parchment(jobs);

        Array.ForEach(tools, window.Click);
        game.WaitUntil("the jobs button put away for the marking", () => window.Parchment(jobs) < beside / 2);
        Assert.True(window.Parchment(words) > 400, "The hint went when the tool was taken.");
        window.Click(showMe);
        game.WaitUntil("the jobs button back", () => window.Parchment(jobs) > beside * 3 / 4);
    }

    private static (int X, int Y) Clicked(HeadlessGame staged, string control)
    {
        var at = Spot(control);
        staged.Player.Click(control);
        return at;
    }

    // The chosen speed's button has the gold face of the build button.
    private static bool IsChosenSpeed(PlacedWindow window, (int X, int Y) at) => IsBuildButton(window.PixelAt(at.X + 14, at.Y));
}
