using System.Diagnostics;
using System.Text.Json.Nodes;
using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;
using Steadfold;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A bed shut in a quick room beside the stockpile, played in the real window by the mouse alone, on a bare X server and
/// under a window manager, with clicks that have no hold and with ordinary ones: the tired villager shows over her head
/// and in her panel that she cannot reach her bed, the door onto the stockpile is refused, its ghost shows it and the
/// words over the confirm button say why, and with one onto the grass she goes to sleep.
/// </summary>
public sealed class ShutRoomTests : IDisposable
{
    // A refused ghost is tinted as a building that cannot be built: this many pixels round the door are plain red.
    private const int RefusedRed = 40;

    // The quick room round the bed, whose bottom wall runs along the top of the stockpile at (-4, -4).
    private static readonly IntRect Room = new(-6, -2, 6, 5);
    private static readonly Int2 Bed = (-4, 0), DoorOntoStockpile = (-4, -2), DoorOntoGrass = (-1, 0);
    private const float Tired = 10;

    // Her sleep rises by more than a point in this time asleep.
    private static readonly TimeSpan SleptAWhile = TimeSpan.FromSeconds(3);

    // The confirm button's face lies up and to the right of its middle.
    private static readonly (int X, int Y) ConfirmFaceOffset = (27, -11);

    private readonly TempFolder _data = new("brindlemoor-data-");

    private string Data => _data.Path;

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ADoorOntoTheStockpileIsRefusedAndOneOntoTheGrassLetsTheVillagerSleep(bool withWindowManager, bool noHold)
    {
        var spots = Stage();
        // Larger than the window, so that a window manager has room for its frame.
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using var game = RunningGame.OnTheVillage(display, Data);
        var window = new PlacedWindow(display);
        game.WaitUntil("the build button", () => IsBuildButton(window.PixelAt(WindowTest.BuildButton.X, WindowTest.BuildButton.Y)));

        // Tired, with her bed shut in, she says so over her head and in her panel.
        game.WaitUntil("the thought over her head that her bed is out of reach", () => ShowsThought(window, spots.Thought, IsSlash));
        Click(window, spots.Villager, noHold);
        game.WaitUntil($"\"{spots.LineText}\" in her panel", () => spots.Line.Likeness(window, spots.BlankLine) > 0.8);
        Assert.Equal("Can't reach: Bed", spots.LineText);
        Click(window, spots.ClosePanel, noHold);
        game.WaitUntil("her panel closed", () => spots.Line.Likeness(window) < 0.8);

        foreach (var tool in spots.PathToTheDoor)
        {
            Click(window, tool, noHold);
        }
        Click(window, spots.OntoStockpile, noHold);
        Thread.Sleep(600);
        Assert.False(IsConfirmable(window, spots.Confirm), "A door that opens onto the stockpile may be placed.");
        game.WaitUntil("the refused door tinted as a building that cannot be built", () => RedAround(window, spots.OntoStockpile) > RefusedRed);
        game.WaitUntil("the reason, No way out, over the confirm button", () => spots.Refusal.Likeness(window, spots.NoRefusal) > 0.8);
        Click(window, spots.OntoGrass, noHold);
        game.WaitUntil("a door that may stand", () => IsConfirmable(window, spots.Confirm));
        Assert.True(RedAround(window, spots.OntoGrass) < RefusedRed / 4, "A door that may stand is tinted as refused.");
        Assert.True(spots.Refusal.Likeness(window, spots.NoRefusal) < 0.5, "A door that may stand is said to leave no way out.");
        Click(window, spots.Confirm, noHold);

        // Once she has slept in her bed for a while, her sleep has risen in the village that the quit saves.
        var asleep = Stopwatch.StartNew();
        game.WaitUntil("the villager asleep in her bed", () =>
        {
            if (!ShowsThought(window, spots.Asleep, IsSleepyZ))
            {
                asleep.Restart();
            }
            return asleep.Elapsed > SleptAWhile;
        });
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.True(SavedSleep() > Tired + 1, $"Her sleep is {SavedSleep()} after she was seen asleep in her bed.");
    }

    /// <summary>
    /// Saves the player's layout, built but for the door, with the villager tired out, and reads off where the real
    /// window, of the same size, shows what is to be clicked and looked at: her thought and the line of her panel while
    /// she cannot reach her bed, and her thought once she sleeps in it.
    /// </summary>
    private Spots Stage()
    {
        var size = VirtualDisplay.Size.Split('x').Select(int.Parse).ToArray();
        using var staging = new HeadlessGame(new GameOptions { DataFolder = Data, Size = new(size[0], size[1]) });
        staging.Settle();
        var bed = staging.Build("bed", Bed);
        foreach (var cell in HeadlessGame.EdgeOf(Room))
        {
            staging.Build("wood_wall", cell);
        }
        for (var x = Room.X + 1; x < Room.MaxX - 1; x++)
        {
            for (var y = Room.Y + 1; y < Room.MaxY - 1; y++)
            {
                staging.Build("wood_floor", (x, y));
            }
        }
        staging.Stock["wood"] = 100;
        staging.Villagers[0].attributes.SetAttribute(AttributeType.Energy, Tired);
        staging.Restart();

        // The real game opens the village as this one has, and shows her and its build menu in the same places.
        var villager = staging.Villagers[0];
        var thought = villager.Fx.ThoughtSpriteRenderer;
        staging.RunUntil(() => villager.OutOfReach is not null, seconds: 10);
        staging.RunFor(1);
        var seen = (Thought: OnScreen(thought.Bounds), Villager: OnScreen(villager.Fx.NamePlate!.Transform.Position.XY()));
        StagedVillage.Press(staging, seen.Villager);
        var panel = Scene.FindAll<ColonistInfo>().Single(info => info.Owner.ActiveInScene);
        var line = panel.OutOfReachText;
        staging.RunFor(1);
        var (lineText, linePatch) = (line.PlainText, StagedPatch.Of(line.Box));
        // The same panel with nothing written on that line, which the panel writes again on its next frame.
        line.Text = "";
        var blankLine = StagedPatch.Of(line.Box);
        var close = ToDisplay(Player.Locate("Close") ?? throw new InvalidOperationException("Her panel has no close button."));
        StagedVillage.Press(staging, close);

        var cells = (OntoStockpile: OnScreen(DoorOntoStockpile), OntoGrass: OnScreen(DoorOntoGrass));
        List<(int, int)> path = [];
        foreach (var label in Menu.PathTo("wood_door"))
        {
            var at = Player.Locate(label) ?? throw new InvalidOperationException($"'{label}' is not on the screen.");
            path.Add(ToDisplay(at));
            staging.Player.Click(label);
        }
        var confirm = Canvases.Reach(UIManager.Instance.BuildInfoConfirm.Require<Box>())!.Value;

        // The words over the confirm button while the door onto the stockpile is refused, and the same place without them.
        StagedVillage.Press(staging, cells.OntoStockpile);
        staging.RunFor(0.5);
        var words = UIManager.Instance.BuildConfirmText;
        var wordsArea = Rect.Between(words.Box.ToWorld(words.Box.Rect.Min), words.Box.ToWorld(words.Box.Rect.Max));
        var refusal = StagedPatch.Of(wordsArea);
        words.Text = "";
        var noRefusal = StagedPatch.Of(wordsArea);

        // She builds the door that may stand and goes to bed, where the window will show her asleep.
        StagedVillage.Press(staging, cells.OntoGrass);
        staging.Player.Confirm();
        staging.RunUntil(() => villager.character.HasReachedTarget() && thought.Sprite == EmotionConfig.GetEmotionData(EmotionType.Asleep)
            && Vector2.Distance(villager.Transform.Position.XY(), bed.Transform.Position.XY()) < 1, seconds: 60);
        staging.RunFor(1);
        var asleep = OnScreen(thought.Bounds);
        return new(seen.Thought, seen.Villager, lineText, linePatch, blankLine, close, path, cells.OntoStockpile, cells.OntoGrass, ToDisplay(confirm), refusal, noRefusal, asleep);
    }

    private static (int X, int Y) OnScreen(Int2 cell) => OnScreen((Vector2)cell);

    private static (int X, int Y) OnScreen(Vector2 world) => ToDisplay(Camera.Main!.WorldToScreen(world));

    private static Area OnScreen(Rect world)
    {
        var (min, max) = (OnScreen(world.Min), OnScreen(world.Max));
        return new(min.X, max.Y, max.X - min.X, min.Y - max.Y);
    }

    /// <summary>The game counts rows from the bottom, the display from the top.</summary>
    private static (int X, int Y) ToDisplay(Vector2 screen) => ((int)screen.X, Screen.Height - (int)screen.Y);

    /// <summary>The villager's sleep in the village as last saved.</summary>
    private float SavedSleep()
    {
        var file = Path.Combine(Data, "SaveFile.sav");
        try
        {
            var world = JsonNode.Parse(File.ReadAllText(file))!["keys"]!["world"]!["objects"]!;
            var villager = world.AsArray().SelectMany(item => item!["components"]!.AsArray())
                .Single(component => (string?)component!["$type"] == "Colonist")!;
            var needs = villager["_sData"]!["attributes"]!.AsArray();
            return needs.Where(need => (int)need![0]! == (int)AttributeType.Energy).Select(need => (float)need![1]!).Single();
        }
        catch (Exception failure) when (failure is IOException or System.Text.Json.JsonException)
        {
            return 0;
        }
    }

    private static void Click(PlacedWindow window, (int X, int Y) at, bool noHold)
    {
        if (noHold)
        {
            window.Click(at);
        }
        else
        {
            window.Press(at);
        }
        Thread.Sleep(100);
    }

    private static bool IsConfirmable(PlacedWindow window, (int X, int Y) confirm) =>
        Colours.IsConfirmable(window.PixelAt(confirm.X + ConfirmFaceOffset.X, confirm.Y + ConfirmFaceOffset.Y));

    /// <summary>How many pixels round a point are plain red, as nothing of the village is.</summary>
    private static int RedAround(PlacedWindow window, (int X, int Y) at) =>
        window.Area(at.X - 12, at.Y - 12, 24, 24).Count(colour => Red(colour) > 120 && Green(colour) < 40 && Blue(colour) < 40);

    /// <summary>A thought bubble over the area of the map holds the mark that tells one thought from another.</summary>
    private static bool ShowsThought(PlacedWindow window, Area area, Func<int, bool> mark)
    {
        var seen = window.Area(area.X, area.Y, area.Width, area.Height);
        return seen.Count(IsBubble) > area.Width * area.Height / 10 && seen.Count(mark) > 6;
    }

    // The bubble's cream, the red slash through what is out of reach, and the blue of sleep: not the faces of moods.
    private static bool IsBubble(int colour) => Red(colour) > 220 && Green(colour) > 210 && Blue(colour) > 180;

    private static bool IsSlash(int colour) => Red(colour) > 150 && Green(colour) < Red(colour) * 0.45 && Blue(colour) < Red(colour) * 0.45;

    private static bool IsSleepyZ(int colour) => Blue(colour) > 120 && Blue(colour) > Red(colour) + 60 && Blue(colour) > Green(colour) + 25;

    /// <summary>A rectangle of the window, from its top left.</summary>
    private readonly record struct Area(int X, int Y, int Width, int Height);

    private sealed record Spots(
        Area Thought,
        (int X, int Y) Villager,
        string LineText,
        StagedPatch Line,
        StagedPatch BlankLine,
        (int X, int Y) ClosePanel,
        List<(int X, int Y)> PathToTheDoor,
        (int X, int Y) OntoStockpile,
        (int X, int Y) OntoGrass,
        (int X, int Y) Confirm,
        StagedPatch Refusal,
        StagedPatch NoRefusal,
        Area Asleep);
}
