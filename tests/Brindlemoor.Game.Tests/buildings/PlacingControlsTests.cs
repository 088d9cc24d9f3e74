using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>
/// The README's controls for placing and marking, played by input as a player reads them: each Confirm hands over the
/// next of the same with no key held, the tutorial's pip then stands on Cancel, and Cancel ends the tool and keeps what
/// was confirmed.
/// </summary>
public sealed class PlacingControlsTests
{
    private const string Another = "place another of the same", Mark = "mark an area (chop, mine, build a room)";
    private const string Stop = "stop placing or marking";

    [Fact]
    public void ConfirmHandsTheNextOfTheSameAndCancelKeepsWhatWasConfirmedAsTheReadmeSays()
    {
        var controls = ReadmeControls();
        Assert.True(controls.ContainsKey(Another), $"The README's controls have no row '{Another}'.");
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 100;

        game.Player.Click(Menu.PathTo("bed"));
        game.Player.Confirm();
        var placed = Construction.BuildingList.Where(building => building.data.id == "bed" && !building.IsBuildMode()).ToList();
        Assert.Single(placed);
        Assert.Equal(1, Ghosts);
        Assert.Equal("bed", UIManager.Instance.BuildOrder.Buildable.OrNull()?.Get<Construction>()?.data.id);
        Assert.False(TheControls.Get().IsShiftHold());
        // No key is held, so the README asks for none.
        Assert.DoesNotContain("Shift", controls[Another]);
        Assert.StartsWith("Confirm", controls[Another]);

        game.Player.Cancel();
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
        Assert.Equal(0, Ghosts);
        Assert.Equal(placed, Construction.BuildingList.Where(building => building.data.id == "bed").ToList());

        // The chopping step of the tutorial puts its pip on Cancel once the trees are marked.
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.MarkWood] = tutorials.TutorialData[Tutorial.MarkWood] with { State = TutorialState.Active };
        var (from, to) = Sight.TreePair(Vector2.Zero, []);
        var trees = Gatherable.GetAll().Where(tree => tree.item.id == "wood" && Sight.Between(from, to).Contains(Int2.Round(tree.Transform.Position.XY()))).ToList();
        Assert.NotEmpty(trees);
        game.Player.Click("Build", "Gather", "Chop");
        game.Player.Mark(from, to);
        game.Player.Confirm();
        Assert.All(trees, tree => Assert.True(tree.IsMarkedForGather));
        Assert.Equal(UIState.MARK_AREA, UIManager.Instance.State);
        Assert.Contains("the tool stays", controls[Mark]);
        Assert.True(UIManager.Instance.BuildInfoCancel.Require<SmallButton>().IsPipVisible, "The pip is not on Cancel.");
        game.Player.Cancel();
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
        Assert.All(trees, tree => Assert.True(tree.IsMarkedForGather, "Cancel took back a marked tree."));
        Assert.True(controls.ContainsKey(Stop), $"The README's controls have no row '{Stop}'.");
        Assert.StartsWith("Cancel", controls[Stop]);
        Assert.Contains("confirmed stays", controls[Stop]);
    }

    /// <summary>The README's table of controls: what the player does, and with what.</summary>
    private static Dictionary<string, string> ReadmeControls()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "README.md")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        var lines = File.ReadAllLines(Path.Combine(folder.FullName, "README.md"));
        var table = lines.SkipWhile(line => line != "### Controls").Skip(1).SkipWhile(line => !line.StartsWith('|'))
            .TakeWhile(line => line.StartsWith('|')).Skip(2);
        return table.Select(row => row.Split('|', StringSplitOptions.TrimEntries))
            .ToDictionary(cells => cells[1], cells => cells[2]);
    }
}
