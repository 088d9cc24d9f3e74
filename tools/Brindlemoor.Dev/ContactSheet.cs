/*
 * Lays sprites out as a grid on one new bitmap. Draw sizes the grid from the sprite count, then
 * moves the painter's origin to each tile in turn, so DrawTile works in coordinates local to its
 * tile. The caller owns the returned bitmap and disposes it.
 */
using SkiaSharp;

namespace Brindlemoor.Dev;

/// <summary>Draws sprites side by side on grass, each above its name, all at one scale unless too large for it.</summary>
internal static class ContactSheet
{
    private const int TileWidth = 160;
    private const int PictureHeight = 160;
    private const int LabelHeight = 40;
    private const int Gap = 6;
    private const int MostColumns = 12;
    private const float UsualScale = 1.5f;

    private static readonly BoxStyle Grass = new() { Fill = Color.Parse("#8dbb5a"), Radii = 8 };
    private static readonly TextStyle Label = new() { Size = 15, MinSize = 9, Align = TextAlign.Center, Rich = false };

    /// <param name="report">Is told of each sprite that cannot be drawn; the rest of the sheet is still made.</param>
    public static SKBitmap Draw(IReadOnlyList<Sprite> sprites, Action<string> report)
    {
        const int tileHeight = PictureHeight + LabelHeight;
        // About twice as many columns as rows: 10 sprites give ceil(sqrt(20)) = 5 columns and 2
        // rows.
        var columns = Math.Min(MostColumns, (int)Math.Ceiling(Math.Sqrt(sprites.Count * 2)));
        var rows = (sprites.Count + columns - 1) / columns;
        var bitmap = new SKBitmap(columns * (TileWidth + Gap) + Gap, rows * tileHeight + Gap);
        using var canvas = new SKCanvas(bitmap);
        var painter = new Painter(canvas);
        painter.FillRect(new Rect(0, 0, bitmap.Width, bitmap.Height), Theme.Parchment);
        foreach (var (index, sprite) in sprites.Index())
        {
            painter.Save();
            painter.Translate(new Vector2(Gap + index % columns * (TileWidth + Gap), Gap + index / columns * tileHeight));
            try
            {
                DrawTile(painter, sprite);
            }
            catch (ContentException error)
            {
                report(error.Message);
            }
            // Needed after a caught failure too, or the next tile's offset would add to this
            // one's.
            painter.Restore();
        }
        return bitmap;
    }

    private static void DrawTile(Painter painter, Sprite sprite)
    {
        // Name and grass come first, so a tile whose sprite fails to draw still shows which it
        // was.
        painter.DrawText(new TextLayout(sprite.Name, Label), new Rect(0, PictureHeight, TileWidth, LabelHeight));
        painter.DrawBox(new Rect(0, 0, TileWidth, PictureHeight), Grass);
        var tile = new Vector2(TileWidth, PictureHeight);
        // Each axis is capped separately at 160 - 6 = 154: 64 by 64 gets 96 by 96, 200 by 100 gets
        // 154 by 150.
        var room = Vector2.Min(sprite.Size * UsualScale, tile - new Vector2(Gap));
        painter.DrawSpriteFitted(sprite, Rect.Around(tile / 2, room));
    }
}
