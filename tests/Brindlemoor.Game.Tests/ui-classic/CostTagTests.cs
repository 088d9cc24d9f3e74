using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>The tag of what a ghost costs stands on the ghost, and leaves the names of villagers readable.</summary>
public sealed class CostTagTests
{
    // How far the tag's foot may stand above the ghost's top edge, in cells.
    private const float MostGap = 0.25f;

    /// <summary>
    /// A door's cost was drawn a cell above its ghost, by another house's corner, and a trade post's over a villager's
    /// name: the tag stands right over the top of its ghost, whatever the ghost's size, and a name under it gives way.
    /// </summary>
    [Theory]
    [InlineData("wood_door")]
    [InlineData("trade_post")]
    public void ACostTagStandsOnItsGhostAndANameGivesWay(string id)
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 500;
        var villager = game.Villagers[0];
        var at = new Int2(4, 4);

        game.Player.Click(Menu.PathTo(id));
        game.Player.Tap(at);
        game.RunFor(0.5);
        var ghost = Construction.BuildingList.Single(building => building.Exists() && building.IsBuildMode());
        var tag = Tag();
        var top = ghost.Transform.Position.Y + ghost.Require<GameTile>().TileDimensions.Y / 2f;
        Assert.InRange(tag.Y - top, 0, MostGap);

        // She stands where her name would lie on the tag.
        villager.character.StopMove();
        var plate = villager.Fx.NamePlate!;
        var below = plate.Bounds.Center - villager.Transform.Position.XY();
        villager.Transform.Position = (tag.Center - below).WithZ();
        game.Step(2);
        var name = plate.Bounds;
        Assert.False(name.Overlaps(Tag()), $"the tag {Tag()} covers the name at {name}");
    }

    /// <summary>
    /// A door's tag was cut by the window's top, on a room's top wall at the top of the view beside a tip: wherever the
    /// ghost is held, by the window's top, under a tip or under the settings button by the window's left edge, the tag
    /// shows whole in the window, clear of the interface, and beside its ghost.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.01f, false)]
    public void ACostTagStaysInTheWindowClearOfTheInterface(float across, bool withTip)
    {
        using var game = TestGame.WithStockpile(new GameOptions { Size = new(1632, 918) });
        game.Stock["wood"] = 500;
        if (withTip)
        {
            var tutorials = TutorialManager.Instance;
            tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
            game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        }
        game.Player.Click(Menu.PathTo("wood_door"));
        var camera = Camera.Main!;
        var cell = camera.PixelsPerCell;

        // The highest cell of the map at that width that the interface leaves to the world.
        var at = new Vector2(MathF.Max(Screen.Width * across, cell / 2), Screen.Height - cell / 2);
        while (PointerManager.Instance.CoverOver(new Rect(at - new Vector2(cell / 2), new Vector2(cell))) is not null)
        {
            at.Y -= cell / 4;
        }
        game.Player.ClickAt(at);
        game.RunFor(0.5);

        var ghost = Construction.BuildingList.Single(building => building.Exists() && building.IsBuildMode());
        var tag = Tag();
        var shown = Rect.Between(camera.WorldToScreen(tag.Min), camera.WorldToScreen(tag.Max));
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        Assert.True(window.Contains(shown.Min) && window.Contains(shown.Max - Vector2.One), $"the tag {shown} is cut by the window {window}");
        Assert.True(PointerManager.Instance.CoverOver(shown) is null, $"the interface covers the tag {shown}");
        var footprint = new Rect(ghost.Transform.Position.XY() - new Vector2(0.5f), Vector2.One);
        Assert.True(footprint.Inflate(MostGap).Overlaps(tag), $"the tag {tag} stands away from its ghost at {footprint}");
    }

    /// <summary>The rectangle of the world that the cost tag covers.</summary>
    private static Rect Tag()
    {
        var indicator = Scene.FindAll<CostIndicator>().Single(each => each.Owner.ActiveInScene);
        // Its rows are laid out as it is drawn.
        indicator.Require<Box>().LayOutNow();
        return indicator.GetAllInChildren<Box>().Where(box => box.Owner != indicator.Owner)
            .Select(box => Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max)))
            .Aggregate((a, b) => a.Union(b));
    }
}
