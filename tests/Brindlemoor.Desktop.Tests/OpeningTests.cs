using System.Text.Json.Nodes;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// The first minutes of a new village, played in the real window through the mouse alone, on the real content:
/// up to the first stored wood, then quit and back again.
/// </summary>
public sealed class OpeningTests(VirtualDisplay display) : WindowTest(display)
{
    // Where the controls sit in a window of the display's size.
    private static readonly (int X, int Y) FirstTool = (114, 545), FourthTool = (328, 545);
    private static readonly (int X, int Y) Confirm = (463, 561), ConfirmFace = (490, 550);
    private static readonly (int X, int Y) Human = (238, 262), ContinuePrompt = (400, 416);
    private static readonly (int X, int Y) StockButton = (20, 500), StoredToast = (40, 72);

    [Fact]
    public void TheOpeningPlaysThroughToTheFirstStoredWoodAndComesBackAfterAQuit()
    {
        using (var game = Launch())
        {
            game.WaitUntil("the map", () => IsGrassOrStone(Display.PixelAt(400, 300)));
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

            game.WaitUntil("the race picker", () => Display.Row(300, 190, 420).Count(IsParchment) > 300);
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
                return IsBuildBarOpen() && IsLeafy(Display.PixelAt(FirstTool.X, FirstTool.Y - 15));
            });
            Click(FirstTool);
            game.WaitUntil("the chop tool", () => IsBuildBarOpen() && IsGrey(Display.PixelAt(FirstTool.X, FirstTool.Y - 15)));
            Click(FirstTool);
            Thread.Sleep(500);
            // Two corners round most of the screen take in trees on any map.
            Click((20, 110));
            Click((780, 490));
            game.WaitUntil("trees marked", IsConfirmable);
            Click(Confirm);

            game.WaitUntil("wood in the stockpile", () => IsParchment(Display.PixelAt(StoredToast.X, StoredToast.Y)));
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
        AssertVillageSaved();

        using (var game = Launch())
        {
            game.WaitUntil("the build bar", () => IsBuildBarOpen() || Click(BuildButton) && false);
            game.WaitUntil("the stockpile's button beside the build bar", () => IsParchment(Display.PixelAt(StockButton.X, StockButton.Y)));
            Thread.Sleep(1000);
            Assert.False(Display.Row(300, 190, 420).Count(IsParchment) > 300, "The race picker came again.");
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
        AssertVillageSaved();
    }

    /// <summary>The world file holds a villager, wood in store and the step of the first stored wood done.</summary>
    private void AssertVillageSaved()
    {
        var world = JsonNode.Parse(File.ReadAllText(Path.Combine(Data, "SaveFile.sav")))!["keys"]!["world"]!["objects"]!;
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
        var game = RunningGame.OnTheVillage(Display, Data);
        game.WaitUntil("the build button", ShowsTheBuildButton);
        game.AssertLoadedCleanly();
        return game;
    }

    private bool Click((int X, int Y) at)
    {
        Display.Send($"mousemove {at.X} {at.Y} click 1");
        Thread.Sleep(400);
        return true;
    }

    /// <summary>The bar of build tools is open: its buttons stand in a row of parchment along the bottom.</summary>
    private bool IsBuildBarOpen() => Display.Row(575, 80, 220).Count(IsParchment) > 110;

    private void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Display.Send($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.1 mousemove {(from.X + to.X) / 2} {(from.Y + to.Y) / 2} "
            + $"sleep 0.1 mousemove {to.X} {to.Y} sleep 0.1 mouseup 1");
        Thread.Sleep(400);
    }

    private bool IsConfirmable() => Colours.IsConfirmable(Display.PixelAt(ConfirmFace.X, ConfirmFace.Y));
}
