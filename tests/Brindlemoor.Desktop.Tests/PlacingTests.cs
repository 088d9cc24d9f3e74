using System.Text.Json.Nodes;
using Brindlemoor.Engine.Tests;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Moving a piece of furniture and marking a room in the real window, by the mouse alone, on a bare X server and under a
/// window manager, with clicks that have no hold as well as ordinary ones.
/// </summary>
public sealed class PlacingTests : IDisposable
{
    // Where the controls sit in a window of the staged village's size.
    private static readonly (int X, int Y) MoveButton = (733, 105), Confirm = (463, 561), Cancel = (336, 561);
    private static readonly (int X, int Y) ConfirmFace = (490, 550);
    private static readonly (int X, int Y) RoomsFolder = (185, 545), QuickRoom = (114, 545);

    // A bed of one cell by two, by the west wall of the bedroom, whose middle is half a cell above its lower cell.
    private static readonly Int2 Bed = new(-10, -4);
    private static readonly Vector2 BedMiddle = new(-10, -3.5f);

    private readonly TempFolder _data = new("brindlemoor-data-");
    private VirtualDisplay? _display;
    private PlacedWindow? _window;
    private string _click = "";

    private string Data => _data.Path;

    public void Dispose()
    {
        _display?.Dispose();
        _data.Dispose();
    }

    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AMovedBedIsPickedUpWhereItStandsAndSetDownWhereItIsDropped(bool withWindowManager, string click)
    {
        var village = StagedBedroom.Write(Data, ("bed", Bed));
        var (from, to) = (BedMiddle, BedMiddle + new Vector2(2, 0));
        using (var game = Launch(withWindowManager, click))
        {
            Click(village.Where(from));
            game.WaitUntil("the bed's panel", () => IsParchment(_window!.PixelAt(MoveButton.X - 40, MoveButton.Y)));
            Click(MoveButton);
            game.WaitUntil("the bed taken up to be moved", IsPlacing);
            // A drag that begins where the bed stands takes hold of it.
            Drag(village.Where(from), village.Where(to));
            game.WaitUntil("the bed free to be set down where it was dropped", IsConfirmable);
            Click(Confirm);
            game.WaitUntil("the bed set down", () => !IsPlacing());
            Quit(game);
        }
        Assert.Equal([to], Positions("Bed"));
    }

    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AQuickRoomGivenUpAfterItsFirstCornerLeavesNothingBuiltOrOrdered(bool withWindowManager, string click)
    {
        var village = StagedBedroom.Write(Data);
        var before = Positions();
        using (var game = Launch(withWindowManager, click))
        {
            Click(WindowTest.BuildButton);
            Click(RoomsFolder);
            Click(QuickRoom);
            // Two cells below the bedroom's south wall; the second click, meant for the other corner, lands on Confirm.
            Click(village.Where(new Vector2(-8, StagedBedroom.Bedroom.Y - 2)));
            Click(Confirm);
            Click(Cancel);
            Quit(game);
        }
        Assert.Equal(before, Positions());
    }

    /// <summary>The real game on the staged village, in a window on a screen larger than it, once it shows the village.</summary>
    private RunningGame Launch(bool withWindowManager, string click)
    {
        (_display, _click) = (new VirtualDisplay("1024x768", withWindowManager), click);
        var game = new RunningGame(_display, Data, ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder]);
        game.WaitForLog(RunningGame.VillageLoaded);
        _window = new PlacedWindow(_display);
        game.WaitUntil("the build button", () => IsBuildButton(_window.PixelAt(WindowTest.BuildButton.X, WindowTest.BuildButton.Y)));
        return game;
    }

    private static void Quit(RunningGame game)
    {
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    /// <summary>Where the saved village has its buildings, or those of one kind, in the order of the file.</summary>
    private List<Vector2> Positions(string? name = null)
    {
        var world = JsonNode.Parse(File.ReadAllText(Path.Combine(Data, "SaveFile.sav")))!["keys"]!["world"]!["objects"]!;
        return
        [
            .. from item in world.AsArray()
               where item!["components"]!.AsArray().Any(component => (string?)component!["$type"] == "Construction")
               where name is null || (string?)item!["name"] == name
               let position = item!["position"]!.AsArray()
               select new Vector2((float)position[0]!, (float)position[1]!),
        ];
    }

    private void Click((int X, int Y) at)
    {
        _window!.Click(at, _click);
        Thread.Sleep(200);
    }

    private bool IsConfirmable() => Colours.IsConfirmable(_window!.PixelAt(ConfirmFace.X, ConfirmFace.Y));

    /// <summary>The bar of cancel and confirm buttons is up.</summary>
    private bool IsPlacing() => _window!.Parchment(Cancel, 10) > 100;

    private void Drag((int X, int Y) from, (int X, int Y) to)
    {
        _window!.Drag(from, to);
        Thread.Sleep(500);
    }
}
