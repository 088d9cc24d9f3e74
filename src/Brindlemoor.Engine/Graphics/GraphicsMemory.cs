/*
 * Reports picture memory as three lines of text, each worked out only as the caller asks for it,
 * because Lines is an iterator. Sizes of unpacked images are reckoned from their dimensions, while
 * packed sprites and the drawing library's caches give their own byte counts.
 */
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>What the engine's pictures hold in memory, for the benchmark's breakdown.</summary>
internal static class GraphicsMemory
{
    private const double Megabyte = 1024 * 1024;

    public static IEnumerable<string> Lines()
    {
        var sprites = Assets.LoadAll<Sprite>();
        var images = sprites.SelectMany(sprite => sprite.Images).ToList();
        var packed = sprites.Sum(sprite => sprite.PackedBytes) / Megabyte;
        yield return Line(
            $"sprites: {images.Count} images drawn or unpacked, {Megabytes(images):0.#} MB; {packed:0.#} MB packed; {Runtime.Get<WorldRendering>().AtlasPages} atlas pages");
        var tiles = Runtime.Get<TileImages>().Images.ToList();
        // Inactive maps count too, since their chunks can still hold pictures; chunks without one
        // drop out at OfType.
        var pictures = Scene.FindAll<TileMap>(includeInactive: true).SelectMany(map => map.Chunks)
            .Select(chunk => chunk.Picture).OfType<SKImage>().ToList();
        var (onCard, inMemory) = (pictures.Where(picture => picture.IsTextureBacked).ToList(), pictures.Where(picture => !picture.IsTextureBacked).ToList());
        yield return Line(
            $"tile maps: {tiles.Count} tile images, {Megabytes(tiles):0.#} MB; chunk pictures {onCard.Count} on the card, {Megabytes(onCard):0.#} MB, {inMemory.Count} in memory, {Megabytes(inMemory):0.#} MB");
        yield return Line(
            $"drawing library's own caches: images {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:0.#} MB, glyphs {SKGraphics.GetFontCacheUsed() / Megabyte:0.#} MB");
    }

    /// <summary>
    /// Four bytes a pixel, without mipmaps: 1024 by 1024 counts as 4 MB. The cast to long keeps the
    /// product from overflowing.
    /// </summary>
    private static double Megabytes(List<SKImage> images) => images.Sum(image => (long)image.Width * image.Height * 4) / Megabyte;

    private static string Line(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
