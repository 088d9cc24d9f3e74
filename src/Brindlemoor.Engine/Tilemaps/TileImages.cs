using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Sprites at the exact resolution of a chunk, so that painting one only copies pixels.</summary>
internal sealed class TileImages : EngineSystem
{
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(Sprite Sprite, float Density), SKImage> _images = [];

    public SKImage Get(Sprite sprite, float density)
    {
        if (!_images.TryGetValue((sprite, density), out var image))
        {
            var size = Int2.Round(sprite.Size * density);
            var info = new SKImageInfo(Math.Max(1, size.X), Math.Max(1, size.Y));
            using var surface = SKSurface.Create(info);
            surface.Canvas.DrawImage(sprite.ImageFor(density), info.Rect, s_sampling);
            image = _images[(sprite, density)] = surface.Snapshot();
        }
        return image;
    }

    protected internal override void Shutdown()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }
    }
}
