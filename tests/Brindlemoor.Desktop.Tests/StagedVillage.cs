using Brindlemoor.Dev;

namespace Brindlemoor.Desktop.Tests;

/// <summary>A young village, staged without a window and saved into a data folder for the real game to open.</summary>
internal static class StagedVillage
{
    public const int Width = 800, Height = 600;

    public static string[] Arguments => ["--size", $"{Width}x{Height}", "--content-dir", GameContent.Folder];

    /// <summary>Stages the village, lets the look see what it needs of it, and saves it as the player quits.</summary>
    public static T Write<T>(string folder, Func<HeadlessGame, T> look)
    {
        using var staged = new HeadlessGame(new GameOptions { DataFolder = folder, Size = new Int2(Width, Height) });
        staged.StageYoungVillage();
        staged.RunFor(20);
        // The skipped tutorial told the interface nothing, so it shows what a finished tutorial unlocks.
        UIManager.Instance.OnDataChange();
        staged.RunFor(1);
        var seen = look(staged);
        Runtime.Quit();
        return seen;
    }

    /// <summary>Where a control is in the real window of the same size, from its top left.</summary>
    public static (int X, int Y) Spot(string what)
    {
        var at = Player.Locate(what) ?? throw new InvalidOperationException($"'{what}' is not on the screen.");
        return ((int)at.X, Height - (int)at.Y);
    }

    public static (int X, int Y) SpotOf(Brindlemoor.Engine.Canvas.Box box) => ((int)box.WorldCentre.X, Height - (int)box.WorldCentre.Y);

    /// <summary>Clicks a control of the staged village, as the player would.</summary>
    public static void Press(HeadlessGame staged, (int X, int Y) at) => staged.Player.ClickAt(new Vector2(at.X, Height - at.Y));
}
