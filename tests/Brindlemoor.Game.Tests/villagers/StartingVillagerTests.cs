using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public class StartingVillagerTests
{
    [Fact]
    public void TheStartingVillagerWalksToABuildingWithRoom()
    {
        using var game = TestGame.WithStockpile();
        Assert.True(Construction.BuildingList[0].Get<Interactable>()!.IsInteractFull(null));

        MoodManager.Instance.SpawnInitialColonist();
        game.RunUntil(() => Canvases.Visible<RacePickerItem>().Count > 0, seconds: 5);
        game.Player.Click(Canvases.Visible<RacePickerItem>()[0].Get<Box>()!);
        game.RunUntil(() => game.Villagers.Count == 2, seconds: 5);

        // Walking to the first building of all, a natural floor, would be given up with an error.
        game.RunFor(1);
        Assert.Empty(game.TakeErrors());
    }
}
