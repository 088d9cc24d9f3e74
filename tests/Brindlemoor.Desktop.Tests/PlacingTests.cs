using System.Text.Json.Nodes;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>Moving a piece of furniture and marking a room in the real window, by the mouse alone.</summary>
public sealed class PlacingTests(VirtualDisplay display) : WindowTest(display)
{
    // Where the controls sit in a window of the display's size.
    private static readonly (int X, int Y) MoveButton = (733, 105), Confirm = (463, 561), Cancel = (336, 561);
    private static readonly (int X, int Y) RoomsFolder = (185, 545), QuickRoom = (114, 545);

    // A bed of one cell by two, by the west wall of the bedroom, whose middle is half a cell above its lower cell.
    private static readonly Int2 Bed = new(-10, -4);
    private static readonly Vector2 BedMiddle = new(-10, -3.5f);

    [Fact]
    public void AMovedBedIsPickedUpWhereItStandsAndSetDownWhereItIsDropped()
    {
        var village = StagedBedroom.Write(Data, ("bed", Bed));
        var (from, to) = (BedMiddle, BedMiddle + new Vector2(2, 0));
        using (var game = Launch())
        {
            Click(village.Where(from));
            game.WaitUntil("the bed's panel", () => IsParchment(Display.PixelAt(MoveButton.X - 40, MoveButton.Y)));
            Click(MoveButton);
            // A drag that begins where the bed stands takes hold of it.
            Drag(village.Where(from), village.Where(to));
            Click(Confirm);
            Quit(game);
        }
        Assert.Equal([to], Positions("Bed"));
    }

    [Fact]
    public void AQuickRoomGivenUpAfterItsFirstCornerLeavesNothingBuiltOrOrdered()
    {
        var village = StagedBedroom.Write(Data);
        var before = Positions();
        using (var game = Launch())
        {
            Click(BuildButton);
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

    private RunningGame Launch()
    {
        var game = RunningGame.OnTheVillage(Display, Data);
        game.WaitUntil("the build button", ShowsTheBuildButton);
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
        Display.Send($"mousemove {at.X} {at.Y} click 1");
        Thread.Sleep(500);
    }

    private void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Display.Send($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.1 mousemove {(from.X + to.X) / 2} {(from.Y + to.Y) / 2} "
            + $"sleep 0.1 mousemove {to.X} {to.Y} sleep 0.1 mouseup 1");
        Thread.Sleep(500);
    }
}
