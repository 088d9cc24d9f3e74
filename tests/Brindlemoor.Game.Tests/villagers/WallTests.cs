/*
 * Builds walls around, beside and under villagers, then checks that they get free and still find
 * work they can reach. Seal puts finished walls along the edge of an area and steps the game once;
 * PlanRoom leaves the walls for the villagers to build. Being free is read from
 * ActionIdle.IsTrapped, from the pathfinder, or from whether the first storage can be reached.
 */
namespace Brindlemoor.Tests;

/// <summary>Walls neither trap their builders nor keep anyone from the work outside them.</summary>
public class WallTests
{
    private static readonly IntRect Room = new(-2, -2, 5, 5);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void BuildersFinishARoomWithoutADoorAndClimbOut(int builders)
    {
        using var game = TestGame.WithStockpile();
        // The game comes with a villager of its own, so this adds only as many as are missing.
        while (game.Villagers.Count < builders)
        {
            game.AddVillager();
        }
        game.Stock["wood"] = 500;
        game.Build("table", (1, 1));

        game.PlanRoom(Room);
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 400);

        // The room has no door, so a builder left inside could not reach the storage, and the wait
        // would time out.
        game.RunUntil(() => game.Villagers.All(villager => villager.character.CanReach(Storage.GetAll()[0].interact)), 5);
    }

    [Fact]
    public void ABystanderIsTrappedUntilThereIsADoor()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        game.Stock["wood"] = 100;

        Seal(game, Room);
        game.RunFor(3);
        Assert.Equal(EmotionConfig.GetEmotionData(EmotionType.Trapped), villager.Fx.ThoughtSpriteRenderer.Sprite);

        // The door is only planned, so the trapped villager has to be able to build it from
        // inside.
        game.Plan("wood_door", (2, 0));
        game.RunUntil(() => !ActionIdle.IsTrapped(villager.character));
    }

    [Fact]
    public void AVillagerStepsOutOfAWallBuiltUnderItsFeet()
    {
        using var game = TestGame.WithStockpile();

        game.Build("wood_wall", (0, 0));
        game.Step();

        Assert.False(game.Villagers[0].character.Pathfind!.IsOnMovableTile());
        game.RunUntil(game.Villagers[0].character.Pathfind!.IsOnMovableTile, seconds: 3);
    }

    [Fact]
    public void AVillagerInAWallStepsOutOntoTheVillagesGroundAndNotIntoAHollow()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        game.AddVillager(at: (0, 6));
        // A block of wall round the villager, with a hollow of one cell beside it that is nearer than any open ground.
        foreach (var cell in new IntRect(-1, -1, 2, 3).ToPositions(maxInclusive: false).Concat([new Int2(1, 1), new Int2(1, -1), new Int2(2, 0)]))
        {
            // The rectangle gives x from -1 to 0 and y from -1 to 1. The three extra cells then
            // close (1, 0) on its other sides, which makes it the hollow.
            game.Build("wood_wall", cell);
        }
        game.Step();

        game.RunUntil(villager.character.Pathfind!.IsOnMovableTile, seconds: 3);
        Assert.False(ActionIdle.IsTrapped(villager.character));
        // From the hollow at (1, 0) the storage would be out of reach, so this tells the two ways
        // out apart.
        Assert.True(villager.character.CanReach(Storage.GetAll()[0].interact));
    }

    [Theory]
    [InlineData("kitchen", false)]
    [InlineData("wheat_plot", false)]
    [InlineData("table", false)]
    [InlineData("flower_pot", true)]
    public void WhatIsWalledOffDoesNotHideItsLikeFurtherAway(string building, bool marked)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        Seal(game, new IntRect(1, -2, 6, 5));
        var (near, far) = (game.Build(building, (3, 0)), game.Build(building, (-9, 5)));
        near.SetDeconstruction(marked);
        far.SetDeconstruction(marked);
        game.Stock["wheat"] = 100;
        // Only the table needs a hungry villager to draw him; in the other cases a hunger of 100
        // keeps meals out of the way.
        villager.attributes.SetAttribute(AttributeType.Hunger, building == "table" ? 10 : 100);

        game.RunUntil(() => villager.GetCurrentActionTarget() == far.interact && villager.GetWork() is not WorkIdle, 15);
    }

    [Fact]
    public void IdlersDoNotQueueForTheFarSideOfASpot()
    {
        using var game = TestGame.WithStockpile();
        Seal(game, new IntRect(2, -2, 5, 5), gap: (2, 0));
        // The pot fills the one gap in the wall, so its inner side cannot be reached and only one
        // of the three villagers may choose it.
        var spot = game.Build("flower_pot", (2, 0));
        game.AddVillager();
        game.AddVillager();

        game.RunFor(5);

        Assert.Single(game.Villagers, villager => villager.GetWorkTarget() == spot.interact);
    }

    private static void Seal(TestGame game, IntRect area, Int2? gap = null)
    {
        // Without a gap the comparison with null is true for every cell, so the whole edge is
        // built.
        foreach (var cell in TestGame.EdgeOf(area).Where(cell => cell != gap))
        {
            game.Build("wood_wall", cell);
        }
        game.Step();
    }
}
