namespace Gromkin.UI;

/// <summary>Finds the visible part of a figure's sprite, in art units from its top left corner.</summary>
internal static class FigureBounds
{
    private const int Cell = 32;
    private const byte InkAlpha = 25;
    private const int InkPad = 1;

    /// <summary>Where a figure stands in a sheet's cell, for when none can be measured.</summary>
    private static readonly Rect FigureInCell = new(7, 12, 18, 20);

    private static readonly Dictionary<Sprite, Rect?> CropCache = [];

    static FigureBounds() => Statics.OnReset(CropCache.Clear);

    public static Rect? Of(Sprite sprite)
    {
        if (!CropCache.TryGetValue(sprite, out var crop))
        {
            CropCache[sprite] = crop = MeasureInk(sprite.Alpha);
        }
        return crop ?? ((int)sprite.Size.X == Cell && (int)sprite.Size.Y == Cell ? FigureInCell : null);
    }

    private static Rect? MeasureInk(AlphaMask alpha)
    {
        var size = new Vector2(alpha.Width, alpha.Height);
        var (min, max) = (size, Vector2.Zero);
        for (var y = 0; y < alpha.Height; y++)
        {
            for (var x = 0; x < alpha.Width; x++)
            {
                if (alpha[x, y] > InkAlpha)
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    max = Vector2.Max(max, new Vector2(x + 1, y + 1));
                }
            }
        }
        if (max == Vector2.Zero)
        {
            return null;
        }
        var corner = Vector2.Max(min - new Vector2(InkPad), Vector2.Zero);
        return new Rect(corner, Vector2.Min(max + new Vector2(InkPad), size) - corner);
    }
}
