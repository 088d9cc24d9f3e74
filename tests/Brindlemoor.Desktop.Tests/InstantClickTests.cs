using Brindlemoor.Dev;
using Brindlemoor.Engine.Tests;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A press and a release with no time between them, as a touchpad's tap gives, on every button of the village's
/// heads-up display, in the real window on a bare X server and under a window manager.
/// </summary>
public sealed class InstantClickTests
{
    private const int Width = 800, Height = 600;

    // Opening any of these panels or bars covers this much more of the window with parchment.
    private const int OpenedParchment = 6000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryButtonOfTheVillageTakesAClickWithNoHold(bool withWindowManager)
    {
        using var data = new TempFolder("brindlemoor-data-");
        var (openers, speeds) = StageVillage(data.Path);
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using var game = new RunningGame(
            display, data.Path, ["--size", $"{Width}x{Height}", "--content-dir", GameContent.Folder]);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new Window(display);
        game.WaitUntil("the village", () => IsBuildButton(window.PixelAt(speeds[1].At.X + 14, speeds[1].At.Y)));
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
            game.WaitUntil($"{name} chosen by a click with no hold", () => IsBuildButton(window.PixelAt(at.X + 14, at.Y)));
        }
    }

    /// <summary>
    /// Leaves a young village in the data folder, and tells where its buttons and their panels' close buttons are in
    /// a window of the test's size.
    /// </summary>
    private static (List<(string Name, (int X, int Y) At, (int X, int Y) Close)> Openers, (string Name, (int X, int Y) At)[] Speeds)
        StageVillage(string folder)
    {
        using var staged = new HeadlessGame(new GameOptions { DataFolder = folder, Size = new Int2(Width, Height) });
        staged.StageYoungVillage();
        staged.RunFor(20);
        UIManager.Instance.OnDataChange();
        staged.RunFor(1);

        List<(string, (int, int), (int, int))> openers = [];
        foreach (var name in new[] { "Build", "Stock", "Trade", "Jobs", "Village mood", "SettingsButton" })
        {
            var at = Spot(name);
            staged.Player.Click(name);
            var close = Player.Locate("Close") is not null ? Spot("Close")
                : Player.Locate(".info-panel__close") is not null ? Spot(".info-panel__close")
                : at;
            staged.Player.ClickAt(new Vector2(close.X, Height - close.Y));
            openers.Add((name, at, close));
        }
        var speeds = new[] { "Pause", "Play", "Fast" }.Select(name => (name, Spot(name))).ToArray();
        Runtime.Quit();
        return (openers, speeds);

        static (int X, int Y) Spot(string what)
        {
            var at = Player.Locate(what) ?? throw new InvalidOperationException($"'{what}' is not on the screen.");
            return ((int)at.X, Height - (int)at.Y);
        }
    }

    /// <summary>The game's window wherever the window manager put it, clicked with no time between press and release.</summary>
    private sealed class Window
    {
        private readonly VirtualDisplay _display;
        private readonly (int X, int Y) _origin;

        public Window(VirtualDisplay display)
        {
            _display = display;
            // The top left of what the game draws, outside any frame that the window manager put round it.
            var place = display.Ask("search --sync --name ^Brindlemoor$ mousemove --window %1 --sync 0 0 getmouselocation");
            var fields = place.Split(' ').Select(field => field.Split(':')).ToDictionary(pair => pair[0], pair => pair[^1]);
            _origin = (int.Parse(fields["x"]), int.Parse(fields["y"]));
        }

        public void Click((int X, int Y) at)
        {
            _display.Send($"mousemove {_origin.X + at.X} {_origin.Y + at.Y} sleep 0.2 mousedown 1 mouseup 1");
            Thread.Sleep(300);
        }

        public int PixelAt(int x, int y) => _display.PixelAt(_origin.X + x, _origin.Y + y);

        public int Parchment() => _display.Area(_origin.X, _origin.Y, Width, Height).Count(IsParchment);
    }
}
