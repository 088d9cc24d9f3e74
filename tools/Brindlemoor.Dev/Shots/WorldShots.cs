namespace Brindlemoor.Dev;

/// <summary>Each kind of land as a new world brings it, seen from its middle at the farthest zoom.</summary>
public static class WorldShots
{
    [Shot("world-plains")]
    public static void Plains(HeadlessGame game) => Show(game, GenType.Classic);

    [Shot("world-forest")]
    public static void Forest(HeadlessGame game) => Show(game, GenType.Forest);

    [Shot("world-mountains")]
    public static void Mountains(HeadlessGame game) => Show(game, GenType.Mountain);

    private static void Show(HeadlessGame game, GenType type)
    {
        game.SkipTutorial();
        game.Generate(type, WorldSize.MEDIUM, seed: 4242);
        var camera = TheCamera.Get();
        camera.VirtualCamera.HalfHeight = camera.ZoomBounds.Y;
        game.LookAt(Vector2.Zero);
        game.RunFor(1);
    }
}
