using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;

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

        BuildBedInQuickRoom(game, Bed, Room);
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
        Assert.True(SaysNoWayOut(), "A door refused for shutting the room gives no reason.");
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
        Assert.False(SaysNoWayOut());
        game.Player.Cancel().Click("Build", "Rooms", "Quick room");
        game.Player.Mark((0, -2), (4, 2));
        Assert.False(UIManager.Instance.CanConfirmBuild());
        Assert.True(SaysNoWayOut(), "A room refused for shutting another's door gives no reason.");
        game.Player.Cancel();
        Assert.False(SaysNoWayOut());
    }

    // A bedroom as a player furnished it: two cells across, a table in the back corner of one column with the bed
    // below it, and the door under the other column. Beds are walked over; tables are not.
    private static readonly IntRect Bedroom = new(-10, -1, 4, 5);
    private static readonly Int2 BedroomTable = (-9, 2), BedroomBed = (-9, 0);

    /// <summary>
    /// A decoration in the free column either shuts the room (in front of the door), shuts off the corner behind it
    /// (in the middle), or may stand (in the corner): the ghost is refused, and the player is told why, only in the
    /// first two.
    /// </summary>
    [Theory]
    [InlineData("flower_pot", -8, 0, false)]
    [InlineData("flower_pot", -8, 1, false)]
    [InlineData("stone_lantern", -8, 0, false)]
    [InlineData("flower_pot", -8, 2, true)]
    public void ADecorationRefusedForShuttingARoomSaysSoByTheConfirmButton(string decoration, int x, int y, bool mayStand)
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 300;
        game.Stock["stone"] = 300;
        game.Villagers[0].Skills.Get(SkillType.Building)!.xp = Skill.XPToReachLevel(5);
        game.BuildRoom(Bedroom);
        game.Build("table", BedroomTable);
        game.Build("bed", BedroomBed);
        game.Step(2);

        game.Player.Click(Menu.PathTo(decoration));
        game.Player.Tap(new Vector2(x, y));
        game.RunFor(0.5);
        Assert.Equal(mayStand, UIManager.Instance.CanConfirmBuild());
        Assert.Equal(!mayStand, SaysNoWayOut());
    }

    // A quick room of two cells by two round a bed by its east wall and a table by its west, as a player built it.
    private static readonly IntRect SmallRoom = new(-9, 0, 4, 4);
    private static readonly Int2 SmallBed = (-7, 1), TableInside = (-8, 1), GapUnderTable = (-8, 0);

    [Fact]
    public void ATableBuiltOverTheInsideOfAGapDoesNotShutItsBuilderIn()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        BuildBedInQuickRoom(game, SmallBed, SmallRoom);
        game.Player.Click(Menu.PathTo("table"));
        PlaceAt(game, TableInside);

        // The wall under the table's site comes out; the villager, tired, walks in over the site to her bed.
        villager.attributes.SetAttribute(AttributeType.Energy, 10);
        game.Player.Click("Build", "Remove");
        game.Player.Mark(GapUnderTable, GapUnderTable).Confirm().Cancel();
        game.RunUntil(() => TestGame.IsBoundFor(villager, Construction.BuildingList.Single(building => building.data.id == "bed")), 30);

        // Rested, she builds the table from inside, and then climbs out over what she has shut.
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 300);
        game.RunUntil(() => !ActionIdle.IsTrapped(villager.character), 20);
        game.RunFor(20);
        Assert.False(ActionIdle.IsTrapped(villager.character), "The villager stays shut in by the table she built.");
    }

    [Fact]
    public void AVillagerShutInShowsNoWayOutOverItsHeadAndInItsPanel()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var pocket = new IntRect(3, 1, 3, 3);
        foreach (var cell in HeadlessGame.EdgeOf(pocket))
        {
            game.Build("wood_wall", cell);
        }
        villager.Transform.Position = new Vector3(4, 2, 0);
        game.RunUntil(() => ActionIdle.IsTrapped(villager.character), 10);

        var noWayOut = Assets.Named<Sprite>("thought-no-way-out");
        Assert.NotNull(noWayOut);
        game.RunUntil(() => villager.Fx.ThoughtSpriteRenderer.Sprite == noWayOut, 10);
        game.Player.Tap(villager.Transform.Position.XY());
        game.RunUntil(() => Scene.FindAll<ColonistInfo>().Any(panel => panel.OutOfReachText.Owner.ActiveInScene && panel.OutOfReachText.Text == Translator.Get("panels/no_way_out")), 3);
    }

    [Theory]
    [InlineData(-8, 1, false, false)]
    [InlineData(-8, 2, false, true)]
    [InlineData(-11, 0, true, false)]
    [InlineData(-11, 0, false, true)]
    public void NoTableMayStandWhereItShutsTheOnlyWayOutOfARoomOrCloseRoundAVillager(int x, int y, bool inAlcove, bool mayStand)
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 300;
        // The small room with a gap for its way out, and west of it an alcove open to the south.
        foreach (var cell in HeadlessGame.EdgeOf(SmallRoom).Where(cell => cell != GapUnderTable))
        {
            game.Build("wood_wall", cell);
        }
        foreach (var cell in HeadlessGame.EdgeOf(new IntRect(SmallRoom.X + 1, SmallRoom.Y + 1, 2, 2)))
        {
            game.Build("wood_floor", cell);
        }
        foreach (var cell in new Int2[] { (-12, 0), (-12, 1), (-12, 2), (-12, 3), (-11, 3), (-10, 3), (-10, 2), (-10, 1), (-10, 0) })
        {
            game.Build("wood_wall", cell);
        }
        game.Villagers[0].Transform.Position = inAlcove ? new Vector3(-11, 2, 0) : new Vector3(4, -4, 0);
        game.Step(2);

        var ghost = game.Ghost("table", (x, y));
        Assert.Equal(mayStand, ghost.Require<Buildable>().CheckIfCanBuild());
    }

    /// <summary>
    /// A quick room laid over a tree, as a player did with one already marked for chopping: once the tree is felled, a
    /// village loaded again in between, the wall goes up where it stood.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuickRoomsWallOverATreeIsBuiltOnceTheTreeIsGone(bool markedBefore)
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 300;
        Int2 corner = (2, 4);
        var tree = game.Plant("Tree", corner, value: 3);
        if (markedBefore)
        {
            tree.MarkForGather();
        }
        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark(corner, corner + new Int2(3, 3)).Confirm().Cancel();
        game.Restart();

        game.RunUntil(() => World.Instance.Structures.GetTile<Gatherable>(corner) is null, seconds: 600);
        game.RunUntil(() => World.Instance.Structures.GetTile<Construction>(corner)?.data.id == "wood_wall", 5);
    }

    /// <summary>With a building in hand, taps where it should stand, confirms, and lets go of the next copy.</summary>
    /// <summary>Places a bed by input, draws a quick room round it and waits until both are built.</summary>
    private static void BuildBedInQuickRoom(TestGame game, Int2 bed, IntRect room)
    {
        game.Stock["wood"] = 300;
        game.Player.Click(Menu.PathTo("bed"));
        PlaceAt(game, (Vector2)bed + new Vector2(0, 0.5f));
        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark((room.X, room.Y), (room.MaxX - 1, room.MaxY - 1)).Confirm().Cancel();
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 400);
    }

    /// <summary>Whether the words over the confirm button tell the player that the spot would leave no way out.</summary>
    private static bool SaysNoWayOut() =>
        Canvases.Visible<Label>().Any(label => label.Text == Translator.Get("panels/no_way_out"));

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
