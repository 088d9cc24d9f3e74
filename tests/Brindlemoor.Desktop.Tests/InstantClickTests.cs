using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;
using Steadfold;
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
        var (controls, speeds) = Write(_data.Path, staged =>
        {
            // The village's best mood stands at its next target, whose slot then takes clicks.
            MoodManager.Instance.HighestAverageMood = MoodManager.Instance.PopulationTargets[0];
            staged.Step(2);
            List<Taker> controls = [];
            foreach (var name in new[] { "Build", "Stock", "Trade", "Jobs", "Village mood", "SettingsButton" })
            {
                controls.Add(Opened(staged, name, Spot(name)));
            }
            controls.Add(Opened(staged, "A villager's portrait", SpotOf(Canvases.Visible<ColonistButton>()[0].Require<Box>())));
            var reached = Canvases.Visible<LockedColonistButton>().Single(slot => slot.Press is { Enabled: true });
            controls.Add(Opened(staged, "The reached target", SpotOf(reached.Require<Box>())));

            // A wish's Track button leads the way and puts the villagers away.
            var villagers = Spot("Village mood");
            staged.Player.Click("Village mood");
            var track = Canvases.Visible<WishItem>().Select(row => row.TrackButton).First(button => button.Owner.Active);
            controls.Add(new("A wish's Track", SpotOf(track.Require<Box>()), Close: null, OpenedBy: villagers));
            Press(staged, Closer(villagers));
            return (controls, new[] { "Pause", "Play", "Fast" }.Select(name => (Name: name, At: Spot(name))).ToArray());
        });
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using var game = new RunningGame(display, _data.Path, Arguments);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitUntil("the village", () => IsChosenSpeed(window, speeds[1].At));
        Thread.Sleep(1000);

        var closed = window.Parchment();
        foreach (var (name, at, close, openedBy) in controls)
        {
            if (openedBy is { } opener)
            {
                window.Press(opener);
                game.WaitUntil($"what {name} stands in opened by an ordinary click", () => window.Parchment() > closed + OpenedParchment);
            }
            else
            {
                window.Click(at);
                game.WaitUntil($"{name} opened by a click with no hold", () => window.Parchment() > closed + OpenedParchment);
            }
            window.Click(close ?? at);
            game.WaitUntil($"{name} closed by a click with no hold", () => window.Parchment() < closed + (OpenedParchment / 2));
        }
        foreach (var (name, at) in speeds.Reverse())
        {
            window.Click(at);
            game.WaitUntil($"{name} chosen by a click with no hold", () => IsChosenSpeed(window, at));
        }
    }

    /// <summary>
    /// A control of the village and what closes what it opens; or, with what opens the panel that it stands in, a
    /// control that closes that panel by doing its work.
    /// </summary>
    private sealed record Taker(string Name, (int X, int Y) At, (int X, int Y)? Close, (int X, int Y)? OpenedBy = null);

    /// <summary>Clicks a control of the staged village, and finds what closes what it opened.</summary>
    private static Taker Opened(HeadlessGame staged, string name, (int X, int Y) at)
    {
        Press(staged, at);
        var close = Closer(at);
        Press(staged, close);
        return new(name, at, close);
    }

    /// <summary>The close button of what is open, or else the control that opened it.</summary>
    private static (int X, int Y) Closer((int X, int Y) opener) =>
        Player.Locate("Close") is not null ? Spot("Close")
        : Player.Locate(".info-panel__close") is not null ? Spot(".info-panel__close")
        : opener;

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
            ShowTheJobsHint(staged);
            var (jobs, speed, showMe) = (Spot("Jobs"), Spot("Play"), Spot("Show me"));
            var words = SpotOf(UIManager.Instance.DialogArea.DialogText.Require<Box>());
            (int X, int Y)[] tools = [.. new[] { "Build", "Gather", "Chop" }.Select(tool => Clicked(staged, tool))];
            staged.Player.Cancel();
            return (jobs, speed, tools, showMe, words);
        });
        using var shown = new HintShown(withWindowManager, _data.Path, Arguments, speed, words);
        var (game, window) = (shown.Game, shown.Window);
        var beside = window.Parchment(jobs);

        Array.ForEach(tools, window.Click);
        game.WaitUntil("the jobs button put away for the marking", () => window.Parchment(jobs) < beside / 2);
        Assert.True(window.Parchment(words) > 400, "The hint went when the tool was taken.");
        window.Click(showMe);
        game.WaitUntil("the jobs button back", () => window.Parchment(jobs) > beside * 3 / 4);
    }

    /// <summary>
    /// A hint goes as its "Show me" is clicked, and the click, whose release finds the map under it, leaves the tree that
    /// stands there alone; a click on a tree of the open map opens its panel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnAHintThatGoesAtOnceLeavesTheTreeBehindItAlone(bool withWindowManager)
    {
        var (speed, showMe, words, tree) = Write(_data.Path, staged =>
        {
            ShowTheJobsHint(staged);
            // Loaded again, the village is in view as the real game puts it in view.
            staged.Restart();
            staged.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 10);
            var (speed, showMe) = (Spot("Play"), Spot("Show me"));
            var words = SpotOf(UIManager.Instance.DialogArea.DialogText.Require<Box>());
            Assert.Same(PlantUnder(staged, showMe), TreeAt(showMe));
            var tree = (X: 330, Y: 200);
            PlantUnder(staged, tree);
            return (speed, showMe, words, tree);
        });
        using var shown = new HintShown(withWindowManager, _data.Path, Arguments, speed, words);
        var (game, window) = (shown.Game, shown.Window);
        var side = window.Parchment(SidePanel, 40);

        window.Click(showMe);
        game.WaitUntil("the hint gone", () => window.Parchment(words) < 100);
        Thread.Sleep(1500);
        Assert.True(window.Parchment(SidePanel, 40) < side + 1000, "The click on the hint opened the tree behind it.");
        window.Click(tree);
        game.WaitUntil("a tree's panel", () => window.Parchment(SidePanel, 40) > side + 3000);
    }

    /// <summary>
    /// A press on a hint that goes before the press is let go, by the mouse alone: the release finds the map under the
    /// hint, and neither the chopping tool in hand nor the selection takes it, so no corner is marked and the tree there
    /// keeps its panel shut.
    /// </summary>
    [Theory]
    [MemberData(nameof(HintsThatGo))]
    public void APressOnAHintThatGoesBeforeItsReleaseLeavesTheMapAlone(bool chopping, bool withWindowManager, string click)
    {
        var (speed, jobs, words, tools) = Write(_data.Path, staged =>
        {
            ShowTheJobsHint(staged);
            (int X, int Y)[] tools = [];
            if (chopping)
            {
                tools = [.. new[] { "Build", "Gather", "Chop" }.Select(tool => Clicked(staged, tool))];
                staged.Player.Cancel();
            }
            else
            {
                // Loaded again, the village is in view as the real game puts it in view.
                staged.Restart();
                staged.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 10);
            }
            var words = SpotOf(UIManager.Instance.DialogArea.DialogText.Require<Box>());
            if (!chopping)
            {
                Assert.Same(PlantUnder(staged, words), TreeAt(words));
            }
            return (Spot("Play"), Spot("Jobs"), words, tools);
        });
        using var content = new ProbedContent(nameof(TipGoesUnderThePress));
        using var shown = new HintShown(withWindowManager, _data.Path, ["--size", $"{Width}x{Height}", "--content-dir", content.Folder], speed, words);
        var (game, window) = (shown.Game, shown.Window);
        var side = window.Parchment(SidePanel, 40);
        if (chopping)
        {
            var beside = window.Parchment(jobs);
            foreach (var tool in tools)
            {
                window.Click(tool, click);
            }
            game.WaitUntil("the jobs button put away for the marking", () => window.Parchment(jobs) < beside / 2);
        }

        window.Click(words, click);
        game.WaitForLog($"{TipGoesUnderThePress.Went} in {(chopping ? UIState.MARK_AREA : UIState.DEFAULT)}");
        game.WaitForLog(TipGoesUnderThePress.Released);
        // A window manager may hand the same click over a second time, a moment later.
        Thread.Sleep(1500);
        Assert.DoesNotContain(TipGoesUnderThePress.Marked, game.Logged);
        Assert.True(window.Parchment(SidePanel, 40) < side + 1000, "The press on the hint opened the tree behind it.");
    }

    /// <summary>
    /// The jobs panel, opened under the tip that asks for the jobs, stays where it is when the first job switched sends
    /// the tip away, so that a second click, aimed a moment later, switches the job it was aimed at and no other.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void TheJobsPanelStaysPutWhenItsTipGoes(bool withWindowManager, string click)
    {
        var (speed, words, jobs, first, second) = Write(_data.Path, staged =>
        {
            ShowTheJobsHint(staged);
            staged.Restart();
            staged.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 10);
            var (speed, jobs) = (Spot("Play"), Spot("Jobs"));
            var words = SpotOf(UIManager.Instance.DialogArea.DialogText.Require<Box>());
            staged.Player.Click("Jobs");
            staged.RunFor(1);
            var rows = Canvases.Visible<AssignmentItem>();
            (int X, int Y) Toggle(int row, int column) =>
                SpotOf(rows[row].Owner.GetAllInChildren<TaskToggleItem>()[column].StateIcon.Require<Box>());
            var (first, second) = (Toggle(1, 0), Toggle(0, 3));
            staged.Player.Click("Close");
            return (speed, words, jobs, first, second);
        });
        using var content = new ProbedContent(nameof(JobsWatch));
        using var shown = new HintShown(withWindowManager, _data.Path, ["--size", $"{Width}x{Height}", "--content-dir", content.Folder], speed, words);
        var (game, window) = (shown.Game, shown.Window);

        var shut = window.Parchment(second);
        window.Click(jobs, click);
        game.WaitUntil("the jobs panel", () => window.Parchment(second) > shut + 400);
        window.Click(first, click);
        game.WaitForLog(JobsWatch.Off(1, TaskType.Building));
        game.WaitForLog(JobsWatch.TipWent);
        // As long as the tip takes to fade, and a player to aim again.
        Thread.Sleep(700);
        window.Click(second, click);
        game.WaitForLog(JobsWatch.Off(0, TaskType.Cooking));
        Thread.Sleep(500);
        Assert.DoesNotContain(JobsWatch.Off(1, TaskType.Cooking), game.Logged);
    }

    /// <summary>The staged village in the real window, once it plays at its speed and shows its hint.</summary>
    private sealed class HintShown : IDisposable
    {
        private readonly VirtualDisplay _display;

        public HintShown(bool withWindowManager, string data, string[] arguments, (int X, int Y) speed, (int X, int Y) words)
        {
            _display = new VirtualDisplay("1024x768", withWindowManager);
            try
            {
                Game = new RunningGame(_display, data, arguments);
            }
            catch
            {
                _display.Dispose();
                throw;
            }
            try
            {
                Game.WaitForLog(RunningGame.VillageLoaded);
                Window = new PlacedWindow(_display);
                Game.WaitUntil("the village", () => IsChosenSpeed(Window, speed));
                Game.WaitUntil("the hint", () => Window.Parchment(words) > 400);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public RunningGame Game { get; }

        public PlacedWindow Window { get; }

        public void Dispose()
        {
            Game.Dispose();
            _display.Dispose();
        }
    }

    /// <summary>With the chopping tool in hand and without, each way that a window test is played.</summary>
    public static TheoryData<bool, bool, string> HintsThatGo()
    {
        TheoryData<bool, bool, string> cases = [];
        foreach (var chopping in new[] { false, true })
        {
            foreach (var way in PlacedWindow.Ways)
            {
                cases.Add(chopping, (bool)way[0], (string)way[1]);
            }
        }
        return cases;
    }

    /// <summary>Plants a tree on the cell that a point of the window shows, clearing what stands round it.</summary>
    private static Gatherable PlantUnder(HeadlessGame staged, (int X, int Y) at)
    {
        var cell = Int2.Round(Camera.Main!.ScreenToWorld(new Vector2(at.X, Height - at.Y)));
        foreach (var near in new IntRect(cell.X - 1, cell.Y - 1, 3, 3).ToPositions())
        {
            foreach (var layer in World.Instance.TileLayers)
            {
                layer.GetTile<GameTile>(near)?.Owner.Destroy();
            }
        }
        staged.Step(2);
        return staged.Plant("Tree", cell);
    }

    /// <summary>The tree that a click on a point of the window would select, were nothing in front of it.</summary>
    private static Gatherable? TreeAt((int X, int Y) at)
    {
        List<Hitbox> hits = [];
        Hitboxes.At(Camera.Main!.ScreenToWorld(new Vector2(at.X, Height - at.Y)), hits);
        return hits.Select(hit => hit.GetInParent<Gatherable>()).FirstOrDefault(found => found is not null);
    }

    private static (int X, int Y) Clicked(HeadlessGame staged, string control)
    {
        var at = Spot(control);
        staged.Player.Click(control);
        return at;
    }

    /// <summary>Where the side panel of a selection opens, over the map.</summary>
    private static readonly (int X, int Y) SidePanel = (650, 330);

    /// <summary>Asks again for the jobs, whose hint has a "Show me" and goes when it is clicked.</summary>
    private static void ShowTheJobsHint(HeadlessGame staged)
    {
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        // The player file remembers the steps that every village has done.
        var done = SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS) ?? [];
        done.Remove(Tutorial.UseTask);
        SaveManager.SaveUserValue(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS, done);
        staged.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 10);
    }

    // The chosen speed's button has the gold face of the build button.
    private static bool IsChosenSpeed(PlacedWindow window, (int X, int Y) at) => IsBuildButton(window.PixelAt(at.X + 14, at.Y));
}
