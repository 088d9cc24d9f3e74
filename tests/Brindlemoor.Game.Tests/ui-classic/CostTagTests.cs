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
