using Brindlemoor.Dev;

namespace Brindlemoor.Tests;

/// <summary>A room keeps a way out, and a villager who cannot get to what it needs says so.</summary>
public class WayOutTests
{
    // A quick room round a bed, whose bottom wall runs along the top of the stockpile at (-4, -4).
    private static readonly IntRect Room = new(-6, -2, 6, 5);
    private static readonly Int2 Bed = (-4, 0), DoorOntoStockpile = (-4, -2), DoorOntoGrass = (-1, 0);

    [Fact]
    public void ABedShutInAQuickRoomIsSaidToBeOutOfReachAndADoorOntoTheStockpileIsRefused()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        game.Stock["wood"] = 300;

        game.Player.Click(Menu.PathTo("bed"));
        PlaceAt(game, (Vector2)Bed + new Vector2(0, 0.5f));
        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark((Room.X, Room.Y), (Room.MaxX - 1, Room.MaxY - 1)).Confirm().Cancel();
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 400);
        var bed = Construction.BuildingList.Single(building => building.data.id == "bed");

        // The builder climbs out of the room that she has shut.
        game.RunUntil(() => !villager.character.CanReach(bed.Require<Amenity>()), 30);

        var shutOut = Assets.Named<Sprite>("thought-no-bed");
        Assert.NotNull(shutOut);
        villager.attributes.SetAttribute(AttributeType.Energy, 10);
        game.RunUntil(() => villager.Fx.ThoughtSpriteRenderer.Sprite == shutOut, 10);
        game.Player.Tap(villager.Transform.Position.XY());
        var outOfReach = Translator.Get("panels/out_of_reach", bed.data.LocalizedTitle);
        game.RunUntil(() => Scene.FindAll<ColonistInfo>().Any(panel => panel.OutOfReachText.Owner.ActiveInScene && panel.OutOfReachText.Text == outOfReach), 3);
        game.Player.Click("Close");

        game.Player.Click(Menu.PathTo("wood_door"));
        game.Player.Tap(DoorOntoStockpile);
        game.RunFor(0.5);
        Assert.False(UIManager.Instance.CanConfirmBuild(), "A door that opens onto the stockpile may be placed.");
        PlaceAt(game, DoorOntoGrass);

        game.RunUntil(() => TestGame.IsBoundFor(villager, bed), 60);
        game.RunUntil(() => villager.Fx.ThoughtSpriteRenderer.Sprite != shutOut, 3);
        Assert.Null(villager.OutOfReach);
    }

    [Theory]
    [InlineData("kitchen", 0, 0)]
    [InlineData("wood_wall", 0, 0)]
    [InlineData("kitchen", -3, 0)]
    public void NothingMayStandWhereItShutsTheOnlyDoorOfARoom(string building, int x, int y)
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 300;
        game.BuildRoom(new IntRect(-6, -2, 6, 5));
        game.Build("wood_door", DoorOntoGrass);
        game.Step(2);

        var ghost = game.Ghost(building, (x, y));
        Assert.False(ghost.Require<Buildable>().CheckIfCanBuild());
        UIManager.Instance.OnClickBuildCancel();

        // With a second door, either may be built in front of.
        game.Build("wood_door", (-2, 2));
        game.Step(2);
        ghost = game.Ghost(building, (x, y));
        Assert.True(ghost.Require<Buildable>().CheckIfCanBuild());
    }

    [Fact]
    public void AQuickRoomMayNotBeMarkedWhereItsWallShutsAnothersOnlyDoor()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 300;
        game.BuildRoom(new IntRect(-6, -2, 6, 5));
        game.Build("wood_door", DoorOntoGrass);
        game.Step(2);

        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark((1, -2), (5, 2));
        Assert.True(UIManager.Instance.CanConfirmBuild());
        game.Player.Cancel().Click("Build", "Rooms", "Quick room");
        game.Player.Mark((0, -2), (4, 2));
        Assert.False(UIManager.Instance.CanConfirmBuild());
    }

    /// <summary>With a building in hand, taps where it should stand, confirms, and lets go of the next copy.</summary>
    private static void PlaceAt(TestGame game, Vector2 at)
    {
        game.Player.Tap(at);
        game.RunUntil(UIManager.Instance.CanConfirmBuild, 2);
        game.Player.Confirm();
        if (UIManager.Instance.State == UIState.BUILDING)
        {
            game.Player.Cancel();
        }
    }
}
