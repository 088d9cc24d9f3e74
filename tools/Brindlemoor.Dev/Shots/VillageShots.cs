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
        game.StageYoungVillage();
        // The ground west of the mill is bare stone, where no tree grows.
        Array.ForEach<Int2>([(-10, 3), (-11, 2), (-8, 5), (10, -4), (11, 4)], cell => game.Plant("Tree", cell));
        (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"], game.Stock["money"]) = (120, 30, 8, 250);
        game.RunFor(45);
    }
}
