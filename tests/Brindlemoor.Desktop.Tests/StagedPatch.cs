using Brindlemoor.Engine.Canvas;
using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A rectangle of what the staged game draws, in pixels of the window of the same size from its top left, to be looked
/// for in the real window.
/// </summary>
internal sealed record StagedPatch(int X, int Y, int Width, int Height, int[] Pixels)
{
    // A channel of the real window may stray this far from the staged game's, as the two draw edges apart.
    private const int Leeway = 48;

    /// <summary>What the staged game draws now over a rectangle of its screen, counted in pixels from the bottom left.</summary>
    public static StagedPatch Of(Rect screen)
    {
        using var shot = Screenshot.Take();
        var (x, y) = ((int)screen.X, shot.Height - (int)MathF.Ceiling(screen.MaxY));
        var (width, height) = ((int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height));
        var pixels = new int[width * height];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                pixels[(row * width) + column] = (int)((uint)shot.GetPixel(x + column, y + row) & 0xffffff);
            }
        }
        return new(x, y, width, height, pixels);
    }

    /// <summary>What the staged game draws now over a box of its interface.</summary>
    public static StagedPatch Of(Box box) => Of(Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max)));

    /// <summary>
    /// The share of the pixels that the real window shows over the rectangle as the staged game drew them. Given what
    /// the staged game drew there without the thing looked for, only the pixels that it changes count: none, none alike.
    /// </summary>
    public double Likeness(PlacedWindow window, StagedPatch? without = null)
    {
        var seen = window.Area(X, Y, Width, Height);
        var counted = Enumerable.Range(0, seen.Length).Where(i => without is null || !Near(Pixels[i], without.Pixels[i])).ToList();
        return counted.Count == 0 ? 0 : (double)counted.Count(i => Near(seen[i], Pixels[i])) / counted.Count;
    }

    private static bool Near(int a, int b) =>
        Math.Abs(Red(a) - Red(b)) <= Leeway && Math.Abs(Green(a) - Green(b)) <= Leeway && Math.Abs(Blue(a) - Blue(b)) <= Leeway;
}
