using Brindlemoor.Dev;
using Steadfold;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A meadow with a bedroom, laid out by the game itself without a window and saved into a data folder for the real
/// program to open. It tells where the map shows in the window once loaded.
/// </summary>
public sealed class StagedBedroom
{
    // Where the world's origin shows, and how far apart cells are, in pixels of the window from its top left.
    private readonly Vector2 _origin;
    private readonly float _pixelsPerCell;

    private StagedBedroom(string dataFolder, Action<HeadlessGame> stage)
    {
        var size = VirtualDisplay.Size.Split('x').Select(int.Parse).ToArray();
        using var game = new HeadlessGame(new GameOptions { DataFolder = dataFolder, Size = new(size[0], size[1]) });
        stage(game);
        // Loaded again, the village is in view as the real program puts it in view.
        game.Restart();
        var camera = Camera.Main!;
        var origin = camera.WorldToScreen(Vector2.Zero);
        (_origin, _pixelsPerCell) = (new Vector2(origin.X, Screen.Height - origin.Y), camera.PixelsPerCell);
        // Quitting saves, as the player's own quit would.
        Runtime.Quit();
    }

    /// <summary>
    /// A cleared meadow past the tutorial with its stockpile, which the window shows in its middle, a villager, and a
    /// bedroom west of the stockpile whose door is in the middle of its south wall.
    /// </summary>
    public static StagedBedroom Write(string dataFolder, params (string Id, Int2 Cell)[] furniture) =>
        new(dataFolder, game =>
        {
            game.Settle();
            game.BuildRoom(Bedroom);
            foreach (var (id, cell) in furniture)
            {
                game.Build(id, cell);
            }
        });

    /// <summary>The bedroom's walls, floor and door.</summary>
    public static IntRect Bedroom => new(-11, -6, 6, 5);

    /// <summary>The middle of a cell, in the window's pixels from the top left.</summary>
    public (int X, int Y) Where(Vector2 world) =>
        ((int)(_origin.X + world.X * _pixelsPerCell), (int)(_origin.Y - world.Y * _pixelsPerCell));
}
