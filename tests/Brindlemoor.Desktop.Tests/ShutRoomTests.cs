using System.Text.Json.Nodes;
using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using Steadfold;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A bed shut in a quick room beside the stockpile, played in the real window by the mouse alone: the door onto the
/// stockpile is refused, and with one onto the grass the tired villager goes to sleep.
/// </summary>
public sealed class ShutRoomTests(VirtualDisplay display) : WindowTest(display)
{
    // The quick room round the bed, whose bottom wall runs along the top of the stockpile at (-4, -4).
    private static readonly IntRect Room = new(-6, -2, 6, 5);
    private static readonly Int2 Bed = (-4, 0), DoorOntoStockpile = (-4, -2), DoorOntoGrass = (-1, 0);
    private const float Tired = 10;

    // The confirm button's face lies up and to the right of its middle.
    private static readonly (int X, int Y) ConfirmFaceOffset = (27, -11);

    [Fact]
    public void ADoorOntoTheStockpileIsRefusedAndOneOntoTheGrassLetsTheVillagerSleep()
    {
        var spots = Stage();
        using var game = RunningGame.OnTheVillage(Display, Data);
        game.WaitUntil("the build button", ShowsTheBuildButton);

        foreach (var tool in spots.PathToTheDoor)
        {
            Click(tool);
        }
        Click(spots.OntoStockpile);
        Thread.Sleep(600);
        Assert.False(IsConfirmable(spots.Confirm), "A door that opens onto the stockpile may be placed.");
        Click(spots.OntoGrass);
        game.WaitUntil("a door that may stand", () => IsConfirmable(spots.Confirm));
        Click(spots.Confirm);

        // The village is saved every minute; she has slept once her sleep has risen.
        game.WaitUntil("the villager asleep in a saved village", () => SavedSleep() > Tired + 1);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    /// <summary>
    /// Saves the player's layout, built but for the door, with the villager tired out, and reads off where the real
    /// window, of the same size, shows what is to be clicked.
    /// </summary>
    private Spots Stage()
    {
        var size = VirtualDisplay.Size.Split('x').Select(int.Parse).ToArray();
        using var staging = new HeadlessGame(new GameOptions { DataFolder = Data, Size = new(size[0], size[1]) });
        staging.Settle();
        staging.Build("bed", Bed);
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

        // The real game opens the village as this one has, and its build menu in the same places.
        var cells = (OntoStockpile: OnScreen(DoorOntoStockpile), OntoGrass: OnScreen(DoorOntoGrass));
        List<(int, int)> path = [];
        foreach (var label in Menu.PathTo("wood_door"))
        {
            var at = Player.Locate(label) ?? throw new InvalidOperationException($"'{label}' is not on the screen.");
            path.Add(ToDisplay(at));
            staging.Player.Click(label);
        }
        var confirm = Canvases.Reach(UIManager.Instance.BuildInfoConfirm.Require<Box>())!.Value;
        return new(path, cells.OntoStockpile, cells.OntoGrass, ToDisplay(confirm));
    }

    private static (int X, int Y) OnScreen(Int2 cell) => ToDisplay(Camera.Main!.WorldToScreen(cell));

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

    private void Click((int X, int Y) at)
    {
        Display.Send($"mousemove {at.X} {at.Y} click 1");
        Thread.Sleep(400);
    }

    private bool IsConfirmable((int X, int Y) confirm)
    {
        var colour = Display.PixelAt(confirm.X + ConfirmFaceOffset.X, confirm.Y + ConfirmFaceOffset.Y);
        return Red(colour) > 220 && Blue(colour) < 110;
    }

    private sealed record Spots(List<(int X, int Y)> PathToTheDoor, (int X, int Y) OntoStockpile, (int X, int Y) OntoGrass, (int X, int Y) Confirm);
}
