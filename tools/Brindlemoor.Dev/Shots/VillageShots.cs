namespace Brindlemoor.Dev;

/// <summary>The map, with and without a village.</summary>
public static class VillageShots
{
    [Shot("new-game")]
    public static void NewGame(HeadlessGame game) => game.RunFor(1);

    [Shot("title")]
    public static void Title(HeadlessGame game)
    {
        // With a window the title waits for its sprites, and so stays up.
        Host.Current.HasWindow = true;
        Scene.Load(Launcher.FirstScene);
        game.Step();
        Scene.Find<SceneLoader>()!.MinimumSeconds = 1;
    }

    /// <summary>A young village at work. Other shots start from it.</summary>
    [Shot("village")]
    public static void Village(HeadlessGame game)
    {
        game.Settle();
        game.AddVillager(RaceType.Elf, (3, -2));
        game.AddVillager(RaceType.Goblin, (-6, -1));
        game.BuildRoom(new IntRect(-6, 0, 6, 6));
        game.BuildRoom(new IntRect(0, 0, 7, 6));
        (string Id, Int2 At)[] buildings =
        [
            ("bed", (-5, 3)), ("bed", (-2, 3)), ("flower_pot", (-4, 4)), ("rug", (-3, 2)), ("kitchen", (1, 4)),
            ("table", (5, 2)), ("bookshelf", (5, 4)), ("trade_post", (8, 0)), ("mill", (-9, -3)), ("wood_bench", (5, -1)),
        ];
        Array.ForEach(buildings, building => game.Build(building.Id, building.At));
        for (var plot = 0; plot < 10; plot++)
        {
            game.Build(plot < 6 ? "wheat_plot" : "berry_plot", (1 + plot / 2, -4 + plot % 2));
        }
        // The ground west of the mill is bare stone, where no tree grows.
        Array.ForEach<Int2>([(-10, 3), (-11, 2), (-8, 5), (10, -4), (11, 4)], cell => game.Plant("Tree", cell));
        (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"], game.Stock["money"]) = (120, 30, 8, 250);
        game.RunFor(45);
    }
}
