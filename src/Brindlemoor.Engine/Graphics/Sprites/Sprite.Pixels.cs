using SkiaSharp;

namespace Brindlemoor.Engine;

public sealed partial class Sprite
{
    /// <summary>Pixels for each art unit of the usual image: enough for the closest zoom at 1080p.</summary>
    private const float BaseDensity = 2;

    /// <summary>How far an image may be magnified before a sharper one is made.</summary>
    private const float TolerableMagnification = 1.25f;

    private const int LargestSide = 4096;
    private const int DensitySteps = 4;

    // The SVG library keeps shared state, so the warm-up and the main thread take turns.
    private static readonly Lock Rasterising = new();

    private readonly SKImage?[] _images = new SKImage?[DensitySteps];

    /// <summary>How opaque the sprite is at each art unit.</summary>
    public AlphaMask Alpha => field ??= AlphaMask.Of(this);

    /// <summary>Rasterises sprites ahead of their first use. Unlike drawing, this may run on any thread.</summary>
    public static void WarmUp(IEnumerable<Sprite> sprites, CancellationToken cancellation = default)
    {
        foreach (var sprite in sprites.TakeWhile(_ => !cancellation.IsCancellationRequested))
        {
            sprite.ImageFor(BaseDensity);
        }
    }

    /// <summary>An image that looks sharp at so many pixels for each art unit.</summary>
    internal SKImage ImageFor(float density)
    {
        var longestSide = Math.Max(Size.X, Size.Y);
        var (step, offered) = (0, Math.Min(BaseDensity, LargestSide / longestSide));
        while (density > offered * TolerableMagnification
            && step + 1 < DensitySteps
            && longestSide * offered * 2 <= LargestSide)
        {
            (step, offered) = (step + 1, offered * 2);
        }
        if (Volatile.Read(ref _images[step]) is { } image)
        {
            return image;
        }
        lock (Rasterising)
        {
            return _images[step] ??= SpriteRasteriser.Draw(this, offered);
        }
    }
}
