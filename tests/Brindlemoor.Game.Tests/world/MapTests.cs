/*
 * Places, swaps and removes tiles, then checks the layers that depend on them: structures, farms,
 * floors, walkability, rooms and reachability. Most tests change a tile, step the game so that the
 * dependent layers catch up, and only then read them. Rooms are looked up in RoomMap by cell, and
 * SameArea tells whether two cells are connected for walking. A few tests look further in, at the
 * tile map that draws the walls or at the handlers hooked to a piece of furniture.
 */
using System.Reflection;

namespace Brindlemoor.Tests;

/// <summary>The map's own rules: what a placement clears, how walls are drawn, and how rooms and paths follow.</summary>
public class MapTests
{
    /// <summary>
    /// Covers (2, 2) to (6, 6), so its walls enclose three by three cells, which is the room space
    /// of 9 expected below.
    /// </summary>
    private static readonly IntRect Hut = new(2, 2, 5, 5);
    private static readonly Int2 Inside = new(4, 4);
    private static readonly Int2 Outside = new(4, 0);

    [Fact]
    public void APlacementThatDoesNotFitTakesNothingDown()
    {
        using var game = TestGame.WithStockpile();
        var layer = World.Instance.Structures;
        var wall = game.Build("wood_wall", (6, -2));
        game.Plant("StoneBoulder", (7, -2));
        var door = Assets.Named<Template>("WoodDoor")!.Instantiate(new Vector3(6.5f, -2, 0));

        // A width of 1 and a height of 0 mean the two cells (6, -2) and (7, -2). The boulder
        // blocks the second, so the wall on the first must not be cleared either.
        layer.SetMultiTile(door, new IntRect(6, -2, 1, 0));
        game.Step();

        Assert.True(wall.Exists());
        Assert.Same(wall.Owner, layer.GetTile((6, -2)));
        // The layer never took the door, so the test has to remove it itself.
        door.Destroy();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADoorTakesTheWallsPlaceAndOnlyAPaidWallIsRefunded(bool paid)
    {
        using var game = TestGame.WithStockpile();
        var cell = new Int2(6, -2);
        var wall = paid ? game.Build("wood_wall", cell) : game.Plan("wood_wall", cell);
        game.Step(2);
        // Read once the wall stands or is planned, so the difference below is the refund alone: 3
        // wood for the paid wall and none for the plan.
        var wood = game.Stock["wood"];

        var door = World.Instance.Structures.CreateTile(cell, Assets.Named<Template>("WoodDoor")!);
        game.Step();

        Assert.NotNull(door);
        Assert.Same(door, World.Instance.Structures.GetTile(cell));
        Assert.False(wall.Exists());
        Assert.Equal(paid ? wood + 3 : wood, game.Stock["wood"]);
        door.Destroy();
    }

    [Fact]
    public void EachLayerKeepsToItsNeighbours()
    {
        using var game = TestGame.WithStockpile();
        var (world, plot, floor) = (World.Instance, Prototype("WheatPlot"), Prototype("WoodFloorObject"));
        var (bare, floored, inPlanter, underTree, underTable) =
            (new Int2(6, -2), new Int2(7, -2), new Int2(8, -2), new Int2(9, -2), new Int2(10, -2));
        game.Build("wood_floor", floored);
        var planter = game.Plan("planter", inPlanter);
        game.Plant("Tree", underTree);
        game.Build("table", underTable);
        game.Step(2);

        // A plot may lie on bare ground but neither on a floor nor in a planter that is only
        // planned. Finishing the planter below turns the last answer round.
        Assert.Equal(
            [true, false, false],
            new[] { bare, floored, inPlanter }.Select(cell => world.Farms!.IsValidTilePlacement(cell, plot)));
        planter.FinishProgress();
        Assert.True(world.Farms!.IsValidTilePlacement(inPlanter, plot));
        // A tree keeps the floor off its cell, while a table lets one be laid beneath it.
        Assert.Equal(
            [false, true],
            new[] { underTree, underTable }.Select(cell => world.Floors.IsValidTilePlacement(cell, floor)));
        Assert.False(world.Floors.IsValidTilePlacement(new Int2(26, 0), floor));
        // On this map 25 is the last column that takes a floor, and 26 lies outside.
        Assert.True(world.Floors.IsValidTilePlacement(new Int2(25, 0), floor));
    }

    [Fact]
    public void AGhostThatMayNotStandOnFloorIsRefusedOverOne()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 100;
        var floor = game.Build("wood_floor", (6, -2));
        var ghost = game.Ghost("wood_wall", (6, -2));
        var buildable = ghost.Require<Buildable>();
        Assert.True(buildable.CheckIfCanBuild());

        // Until now the same ghost was allowed on the same floor, so the refusal comes from this
        // flag alone. Once the floor is gone, the flag no longer matters.
        ghost.Require<Structure>().CannotBePlacedOnFloor = true;
        Assert.False(buildable.CheckIfCanBuild());
        floor.Owner.Destroy();
        game.Step(2);
        Assert.True(buildable.CheckIfCanBuild());
    }

    [Fact]
    public void WallsAreDrawnAfterALoadAndADyingWallSparesItsSuccessor()
    {
        using var game = TestGame.WithStockpile();
        var cell = new Int2(6, -2);
        var first = game.Build("wood_wall", cell);
        game.Step(2);

        World.Instance.Structures.DestoryTile(cell);
        // The cell is freed first, and the old wall is destroyed and its successor built with no
        // step between. The old wall's removal must not wipe the drawing of the new one.
        first.Owner.Destroy();
        game.Build("wood_wall", cell);
        game.Step(2);
        Assert.NotNull(StructureTiles().Get(cell));

        game.Restart();
        Assert.NotNull(World.Instance.Structures.GetTile(cell));
        // The tile map is searched for again here, so the check reads the scene as it is after the
        // restart.
        Assert.NotNull(StructureTiles().Get(cell));
    }

    [Fact]
    public void ABuildingLeavesEveryCellOfItsFootprintOnceAndFreesItForWalking()
    {
        using var game = TestGame.WithStockpile();
        var (layer, walkability) = (World.Instance.Structures, MoveDataLayer.Instance);
        var stockpile = layer.GetTile(HeadlessGame.StockpileCell)!;
        Int2[] footprint = [new(-4, -4), new(-4, -3), new(-3, -4), new(-3, -3)];
        Assert.Equal(new Vector2(-3.5f, -3.5f), stockpile.Transform.Position.XY());
        Assert.All(footprint, cell => Assert.Same(stockpile, layer.GetTile(cell)));
        Assert.All(footprint, cell => Assert.False(walkability.IsTileMovable(cell)));

        var removed = new List<Int2>();
        // Any change other than a removal is recorded as the default cell, which is not in the
        // footprint. The comparison below thus checks the kind, the number and the order of the
        // changes.
        layer.OnChangeDelegate += (tile, cell, change, _) => removed.Add(change == TileChangeType.REMOVE ? cell : default);
        stockpile.Destroy();
        game.Step();
        Assert.Equal(footprint, removed);
        game.Step();
        // Walkability is read one step after the removal was reported.
        Assert.All(footprint, cell => Assert.True(walkability.IsTileMovable(cell)));
        Assert.True(SameArea(new Int2(-4, -4), new Int2(-6, -6)));
        // Cells with negative coordinates need keys as well. (-3, 2) and (3, -2) are opposites,
        // and so are their keys.
        Assert.Equal(197, layer.ObjectGrid.PositionTokey(new Int2(-3, 2)));
        Assert.Equal(new Int2(3, -2), layer.ObjectGrid.KeyToPosition(-197));
    }

    [Fact]
    public void RoomsAndPathsFollowWallsDoorsAndRemoval()
    {
        using var game = TestGame.WithStockpile();
        game.BuildRoom(Hut);
        var room = RoomInfoLayer.Instance.RoomMap[Inside];
        Assert.Equal((true, 9f), (room.Enclosed, room.Space));
        Assert.True(SameArea(Inside, Outside));

        // This is the doorway in the hut's lower wall. With a wall in its place the room stays
        // enclosed, but inside and outside are no longer connected.
        var door = new Int2(4, 2);
        World.Instance.Structures.GetTile(door)!.Destroy();
        game.Step(2);
        game.Build("wood_wall", door);
        game.Step(2);
        Assert.True(RoomInfoLayer.Instance.RoomMap[Inside].Enclosed);
        Assert.False(SameArea(Inside, Outside));

        // A cell of the left wall. Taking it out opens the room and joins the two areas again.
        World.Instance.Structures.GetTile((2, 4))!.Destroy();
        game.Step(2);
        Assert.False(RoomInfoLayer.Instance.RoomMap[Inside].Enclosed);
        Assert.True(SameArea(Inside, Outside));

        game.Build("table", (3, 3));
        game.Step(2);
        // The table takes one of the nine cells.
        Assert.Equal(8f, RoomInfoLayer.Instance.RoomMap[Inside].Space);
    }

    [Fact]
    public void AnUpgradedDecorationCountsOnceAtItsNewTier()
    {
        using var game = TestGame.WithStockpile();
        game.BuildRoom(Hut);
        var pot = game.Build("flower_pot", Inside);
        game.Step(2);
        var room = RoomInfoLayer.Instance.RoomMap[Inside];
        Assert.Equal(1f, room.GetDecorationsOfTier(1));

        pot.SaveData.currentTier = 2;
        // The tier is written straight into the save data, so this call is what tells the room
        // layer. The same room object must then move the pot from tier 1 to tier 2 and not count
        // it in both.
        RoomInfoLayer.Instance.OnConstructionComplete(pot.Owner);

        Assert.Equal((0f, 1f), (room.GetDecorationsOfTier(1), room.GetDecorationsOfTier(2)));
        Assert.Equal(pot.EffectiveDecorationMood, room.GetComfortFromDecorations());
    }

    [Fact]
    public void EachRebuildLetsGoOfTheFurnitureOfTheRoomsBefore()
    {
        using var game = TestGame.WithStockpile();
        game.BuildRoom(Hut);
        var table = game.Build("table", (3, 3)).Require<Furniture>();
        game.Step(2);
        // Taken once the room already holds the table, so its own handler is included. If each
        // rebuild left its handler behind, four rebuilds would add four.
        var hooks = DestroyHooks(table);
        for (var rebuild = 0; rebuild < 4; rebuild++)
        {
            RoomInfoLayer.Instance.RecalculationQueued = true;
            game.Step();
        }
        Assert.Equal(hooks, DestroyHooks(table));

        var room = RoomInfoLayer.Instance.RoomMap[Inside];
        Assert.Contains(table, room.Furnitures);
        table.Owner.Destroy();
        game.Step();
        // The current room must still hear of the table's end, so dropping every handler would not
        // do.
        Assert.DoesNotContain(table, room.Furnitures);
    }

    private static bool SameArea(Int2 a, Int2 b) => PathReachability.SameArea(a.ToVector3(), b.ToVector3());

    /// <summary>
    /// The template's own object is enough to ask whether a placement is valid; nothing is put into
    /// the scene.
    /// </summary>
    private static SceneObject Prototype(string template) => Assets.Named<Template>(template)!.Prototype;

    /// <summary>
    /// An event's handlers cannot be read from outside its class, so this reads the private field
    /// of the same name. The field is looked up on DestroyDelegator itself, because reflection does
    /// not find a base class's private fields through a derived type. An event with no handlers
    /// holds null and counts as 0.
    /// </summary>
    private static int DestroyHooks(DestroyDelegator target) =>
        (typeof(DestroyDelegator).GetField(nameof(DestroyDelegator.OnDestroyDelegate), BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(target) as Delegate)?.GetInvocationList().Length ?? 0;

    private static TileMap StructureTiles() => Scene.FindAll<TileMap>().Find(map => map.Owner.Name == "Structures")!;
}
