/*
 * Samples a sprite's alpha once into a byte array, which the indexer then reads without touching
 * the image.
 */
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>A sprite's opacity with one value for each art unit, rows counted from the top.</summary>
public sealed class AlphaMask
{
    private readonly byte[] _values;

    private AlphaMask(int width, int height, byte[] values) => (Width, Height, _values) = (width, height, values);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Only the combined index is checked: an x equal to Width reads the next row's first value.
    /// </summary>
    public byte this[int x, int y] => _values[y * Width + x];

    internal static AlphaMask Of(Sprite sprite)
    {
        // Rounds up, so a part unit at the edge gets a value too.
        var (width, height) = ((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var pixels = bitmap.PeekPixels();
        sprite.ImageFor(1).ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return new AlphaMask(width, height, bitmap.Bytes);
    }
}
