/*
 * Places buildings both by hand, through a ghost and the build menu's buttons, and directly
 * through Plan, then checks what is left on the map. The two ways differ on purpose: only a
 * placement by hand hands over another ghost or puts a floor under a door.
 */
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>What placing a building leaves behind: the site, a floor under a door, and at most one ghost.</summary>
public class PlacementTests
{
    [Fact]
    public void WithShiftHeldOnlyAPlacementByHandLeavesAGhostAndNeverTwo()
    {
        using var game = TestGame.WithStockpile();
        InputQueue.KeyDown(Key.LeftShift);
        game.Step(2);
        // Makes sure the held key has reached the controls, or the zero below would prove nothing.
        Assert.True(TheControls.Get().IsShiftHold());

        game.Plan("kitchen", (2, 2));
        game.PlanRoom(new IntRect(-8, 2, 4, 4));
        game.Step(3);
        Assert.Equal(0, Ghosts);

        game.Ghost("wood_door", (6, -2));
        UIManager.Instance.OnClickBuildConfirm();
        game.Step(3);
        // Confirming already hands over the next ghost, and Shift must not add another.
        Assert.Equal(1, Ghosts);
        InputQueue.KeyUp(Key.LeftShift);
    }

    [Fact]
    public void ADoorPlacedByHandGetsAFloorSiteUnderItAndAPlannedOneDoesNot()
    {
        using var game = TestGame.WithStockpile();
        var floors = World.Instance.GetLayer(TileLayerType.FLOOR);

        game.Ghost("wood_door", (6, -2));
        UIManager.Instance.OnClickBuildConfirm();
        UIManager.Instance.OnClickBuildCancel();
        game.Plan("wood_door", (6, 2));
        game.Step(2);

        var floor = floors.GetTile((6, -2))?.Get<Construction>();
        // The floor is a site of its own, still unpaid. A missing floor gives nulls and fails here
        // too.
        Assert.Equal(("wood_floor", false), (floor?.data.id, floor?.HasPaidCost()));
        Assert.Null(floors.GetTile((6, 2)));
    }

    [Fact]
    public void AFinishedPieceOfFurnitureLeavesBothListsOfUnfinishedWork()
    {
        using var game = TestGame.WithStockpile();
        var bed = game.Plan("bed", (2, 2));
        // Both lists are read before the bed is finished, so one that is not refreshed afterwards
        // fails the test.
        Assert.Contains(bed, Construction.IncompleteBuildingList.Value);
        Assert.Contains(bed, Construction.IncompleteFurnitureBuildingList.Value);

        // Marks the bed as paid without taking anything from the stock.
        bed.SaveData.paid = true;
        bed.FinishProgress();

        Assert.DoesNotContain(bed, Construction.IncompleteFurnitureBuildingList.Value);
        Assert.DoesNotContain(bed, Construction.IncompleteBuildingList.Value);
    }

    [Theory]
    [InlineData("bed", SortingLayer.BelowWorld)]
    [InlineData("kitchen", SortingLayer.Default)]
    public void AGhostIsDrawnOverTheVillageAndGoesBackToItsOwnLayerWhenPlaced(string id, string ownLayer)
    {
        using var game = TestGame.WithStockpile();
        var ghost = game.Ghost(id, (2, 2));
        Assert.Equal(ConstructionModel.PlacingLayer, Layer(ghost));

        UIManager.Instance.OnClickBuildConfirm();
        // Drops the follow-up ghost. The variable still holds the first one, which has become the
        // site.
        UIManager.Instance.OnClickBuildCancel();
        game.Step(2);

        Assert.Equal(ownLayer, Layer(ghost));
    }

    private static string Layer(Construction building)
    {
        var model = building.Require<Buildable>().Owner.GetInChildren<ConstructionModel>()!;
        // A sorting group above the model decides its layer, and the renderer's own layer counts
        // only without one.
        return model.GetInParent<SortingGroup>()?.SortingLayer ?? model.Require<SpriteRenderer>().SortingLayer;
    }
}
