using System.Text.Json.Nodes;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// The first minutes of a new village, played in the real window through the mouse alone, on the real content:
/// up to the first stored wood, then quit and back again.
/// </summary>
public sealed class OpeningTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Loaded = "[AutoSaveManager] slot 1 -> 'SaveFile.sav'";

    private readonly string _data = Directory.CreateTempSubdirectory("brindlemoor-data-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Where the controls sit in a window of the display's size.
    private static readonly (int X, int Y) BuildButton = (38, 560);
    private static readonly (int X, int Y) FirstTool = (114, 545), FourthTool = (328, 545);
    private static readonly (int X, int Y) Confirm = (463, 561), ConfirmFace = (490, 550);
    private static readonly (int X, int Y) Human = (238, 262), ContinuePrompt = (400, 416);
    private static readonly (int X, int Y) StockButton = (20, 500), StoredToast = (40, 72);

    [Fact]
    public void TheOpeningPlaysThroughToTheFirstStoredWoodAndComesBackAfterAQuit()
    {
        using (var game = Launch())
        {
            game.WaitUntil("the map", () => IsGrassOrStone(display.PixelAt(400, 300)));
            Drag((400, 300), (300, 260));

            Click(BuildButton);
            Click(FourthTool);
            Click(FirstTool);
            // The stockpile starts in the middle of the screen; the player taps free ground until it may be placed.
            (int X, int Y)[] spots = [(400, 300), (480, 390), (250, 350), (560, 250), (300, 420), (620, 400), (180, 250)];
            var spot = 0;
            game.WaitUntil("free ground for the stockpile", () =>
            {
                if (IsConfirmable())
                {
                    return true;
                }
                Click(spots[spot++ % spots.Length]);
                Thread.Sleep(300);
                return IsConfirmable();
            });
            Click(Confirm);

            game.WaitUntil("the race picker", () => display.Row(300, 190, 420).Count(IsParchment) > 300);
            Click(Human);
            game.WaitForLog("Mount NewVillager");
            Thread.Sleep(500);
            Click(ContinuePrompt);

            // Gathering opens once the villager has built the stockpile.
            game.WaitUntil("gathering", () =>
            {
                if (!IsBuildBarOpen())
                {
                    Click(BuildButton);
                }
                return IsBuildBarOpen() && IsLeafy(display.PixelAt(FirstTool.X, FirstTool.Y - 15));
            });
            Click(FirstTool);
            game.WaitUntil("the chop tool", () => IsBuildBarOpen() && IsGrey(display.PixelAt(FirstTool.X, FirstTool.Y - 15)));
            Click(FirstTool);
            Thread.Sleep(500);
            // Two corners round most of the screen take in trees on any map.
            Click((20, 110));
            Click((780, 490));
            game.WaitUntil("trees marked", IsConfirmable);
            Click(Confirm);

            game.WaitUntil("wood in the stockpile", () => IsParchment(display.PixelAt(StoredToast.X, StoredToast.Y)));
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
        AssertVillageSaved();

        using (var game = Launch())
        {
            game.WaitUntil("the build bar", () => IsBuildBarOpen() || Click(BuildButton) && false);
            game.WaitUntil("the stockpile's button beside the build bar", () => IsParchment(display.PixelAt(StockButton.X, StockButton.Y)));
            Thread.Sleep(1000);
            Assert.False(display.Row(300, 190, 420).Count(IsParchment) > 300, "The race picker came again.");
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
        AssertVillageSaved();
    }

    /// <summary>The world file holds a villager, wood in store and the step of the first stored wood done.</summary>
    private void AssertVillageSaved()
    {
        var world = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, "SaveFile.sav")))!["keys"]!["world"]!["objects"]!;
        var components = world.AsArray().SelectMany(item => item!["components"]!.AsArray()).ToList();
        Assert.Contains(components, component => (string?)component!["$type"] == "Colonist");

        var tutorial = components.Single(component => (string?)component!["$type"] == "TutorialManager")!["TutorialData"]!.AsArray();
        var stored = tutorial.Single(step => (int)step![0]! == (int)Tutorial.StoreItem)![1]!;
        Assert.Equal(2, (int)stored["State"]!);

        var wood = components
            .Where(component => (string?)component!["$type"] == "Inventory" && (int)component!["cargo_max"]! == 0)
            .SelectMany(inventory => inventory!["Data"]!["items"]!.AsArray())
            .Where(item => (string?)item![0] == "wood")
            .Sum(item => (int)item![1]!);
        Assert.True(wood > 0, "No wood lies in store.");
    }

    private RunningGame Launch()
    {
        var log = Path.Combine(_data, "logs", "game.log");
        var before = File.Exists(log) ? File.ReadAllText(log).Length : 0;
        var game = new RunningGame(display, _data, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder]);
        game.WaitUntil("the village", () => File.Exists(log) && File.ReadAllText(log)[before..].Contains(Loaded));
        game.WaitUntil("the build button", () => IsBuildButton(display.PixelAt(BuildButton.X, BuildButton.Y)));
        var since = File.ReadAllText(log)[before..];
        Assert.DoesNotContain("damaged", since);
        Assert.DoesNotContain("could not load", since);
        return game;
    }

    private bool Click((int X, int Y) at)
    {
        display.Send($"mousemove {at.X} {at.Y} click 1");
        Thread.Sleep(400);
        return true;
    }

    /// <summary>The bar of build tools is open: its buttons stand in a row of parchment along the bottom.</summary>
    private bool IsBuildBarOpen() => display.Row(575, 80, 220).Count(IsParchment) > 110;

    private void Drag((int X, int Y) from, (int X, int Y) to)
    {
        display.Send($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.1 mousemove {(from.X + to.X) / 2} {(from.Y + to.Y) / 2} "
            + $"sleep 0.1 mousemove {to.X} {to.Y} sleep 0.1 mouseup 1");
        Thread.Sleep(400);
    }

    private bool IsConfirmable()
    {
        var colour = display.PixelAt(ConfirmFace.X, ConfirmFace.Y);
        return Red(colour) > 220 && Blue(colour) < 110;
    }

    private static bool IsBuildButton(int colour) => Red(colour) > Green(colour) && Green(colour) > Blue(colour) + 40;

    private static bool IsLeafy(int colour) => Green(colour) > Red(colour) + 40 && Green(colour) > Blue(colour) + 40;

    private static bool IsGrassOrStone(int colour) => IsLeafy(colour) || Math.Abs(Red(colour) - Blue(colour)) < 20;

    private static bool IsGrey(int colour) => Math.Abs(Red(colour) - Blue(colour)) < 20 && !IsParchment(colour);

    private static bool IsParchment(int colour) => Math.Min(Red(colour), Math.Min(Green(colour), Blue(colour))) > 200;

    private static int Red(int colour) => (colour >> 16) & 0xff;

    private static int Green(int colour) => (colour >> 8) & 0xff;

    private static int Blue(int colour) => colour & 0xff;
}
