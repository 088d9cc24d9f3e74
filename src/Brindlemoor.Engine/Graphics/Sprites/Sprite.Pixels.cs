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

    /// <summary>The images that the warm-up drew, kept packed, from which an image that was let go is unpacked again.</summary>
    private readonly PackedImage?[] _packed = new PackedImage?[DensitySteps];

    private readonly long[] _askedAt = new long[DensitySteps];

    /// <summary>How opaque the sprite is at each art unit.</summary>
    public AlphaMask Alpha => field ??= AlphaMask.Of(this);

    /// <summary>
    /// Rasterises sprites ahead of their first use, and keeps each image packed until something asks for it. Unlike
    /// drawing, this may run on any thread.
    /// </summary>
    public static void WarmUp(IEnumerable<Sprite> sprites, CancellationToken cancellation = default)
    {
        foreach (var sprite in sprites.TakeWhile(_ => !cancellation.IsCancellationRequested))
        {
            sprite.WarmUp();
        }
    }

    /// <summary>The images unpacked or drawn now, for a report of memory.</summary>
    internal IEnumerable<SKImage> Images => _images.OfType<SKImage>();

    internal long PackedBytes => _packed.Sum(packed => packed?.Bytes ?? 0);

    /// <summary>An image that looks sharp at so many pixels for each art unit.</summary>
    internal SKImage ImageFor(float density) => ImageAt(StepFor(density));

    /// <summary>Which of the sprite's images looks sharp at so many pixels for each art unit.</summary>
    internal int StepFor(float density)
    {
        var longestSide = Math.Max(Size.X, Size.Y);
        var (step, offered) = (0, DensityAt(0));
        while (density > offered * TolerableMagnification
            && step + 1 < DensitySteps
            && longestSide * offered * 2 <= LargestSide)
        {
            (step, offered) = (step + 1, offered * 2);
        }
        return step;
    }

    /// <summary>The size in pixels of an image, which is known without drawing it.</summary>
    internal Int2 PixelSizeAt(int step)
    {
        var density = DensityAt(step);
        return new Int2((int)MathF.Ceiling(Size.X * density), (int)MathF.Ceiling(Size.Y * density));
    }

    internal SKImage ImageAt(int step)
    {
        _askedAt[step] = Clock.Frame;
        if (Volatile.Read(ref _images[step]) is { } image)
        {
            return image;
        }
        lock (Rasterising)
        {
            if (_images[step] is { } drawn)
            {
                return drawn;
            }
            // An image drawn here may be packed by the warm-up later, and then let go like one unpacked.
            Runtime.Get<PackedSprites>().Holding(this, step);
            return _images[step] = _packed[step] is { } packed ? packed.Unpack() : SpriteRasteriser.Draw(this, PixelSizeAt(step));
        }
    }

    /// <summary>Lets go of an image that can be unpacked again and that nothing has asked for since a frame.</summary>
    internal bool LetGo(int step, long unaskedSince)
    {
        if (_packed[step] is null || _askedAt[step] >= unaskedSince)
        {
            return false;
        }
        lock (Rasterising)
        {
            _images[step]?.Dispose();
            _images[step] = null;
        }
        return true;
    }

    private float DensityAt(int step) =>
        Math.Min(BaseDensity, LargestSide / Math.Max(Size.X, Size.Y)) * (1 << step);

    /// <summary>
    /// Packs the first image, drawing it unless something drew it before the warm-up came to it, as the title does with
    /// its picture: an image that is kept only unpacked is never let go.
    /// </summary>
    private void WarmUp()
    {
        SKImage image;
        bool drawnHere;
        lock (Rasterising)
        {
            if (_packed[0] is not null)
            {
                return;
            }
            // Only an image that can be unpacked again is let go, so this one stays until it is packed.
            drawnHere = _images[0] is null;
            image = _images[0] ?? SpriteRasteriser.Draw(this, PixelSizeAt(0));
        }
        try
        {
            var packed = PackedImage.Of(image);
            lock (Rasterising)
            {
                _packed[0] ??= packed;
            }
        }
        finally
        {
            if (drawnHere)
            {
                image.Dispose();
            }
        }
    }
}
