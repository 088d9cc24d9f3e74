using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>
/// Draws images in order, placed in pixels. On a graphics card, neighbours from one atlas page go out in one call;
/// on the processor that is slower than drawing each alone.
/// </summary>
internal sealed class SpriteBatch
{
    private const int Capacity = 512;

    /// <summary>Pixels by which an image outgrows its place, so that rounding opens no crack between tiles.</summary>
    private const float Bleed = 0.004f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions Quick = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly Buffers _queued = new(Capacity);

    // The library draws whole arrays only, so a batch goes out in pieces whose lengths are powers of two.
    private readonly Buffers[] _pieces =
        [.. Enumerable.Range(0, int.Log2(Capacity) + 1).Select(power => new Buffers(1 << power))];

    private SKCanvas _canvas = null!;
    private SpriteAtlas? _atlas;
    private SKImage? _page;
    private int _count;
    private bool _isAccelerated;

    /// <summary>The images drawn since <see cref="Begin"/>, batched or alone.</summary>
    public int Drawn { get; private set; }

    public int AtlasPages => _atlas?.Pages ?? 0;

    public void Begin(SKCanvas canvas)
    {
        _canvas = canvas;
        _count = 0;
        Drawn = 0;
        var context = canvas.Context;
        if (context is not null && context.Handle != _atlas?.Context.Handle)
        {
            _atlas = new SpriteAtlas(context);
        }
        _isAccelerated = context is not null;
        if (_isAccelerated)
        {
            _atlas!.PackWanted();
        }
    }

    /// <param name="placement">Takes the unit square, with the image's top left at its origin, to pixels.</param>
    public void Draw(Sprite sprite, float density, in Matrix3x2 placement, SKColor tint, bool blueprint)
    {
        Drawn++;
        var step = sprite.StepFor(density);
        var pixels = sprite.PixelSizeAt(step);
        var size = new Vector2(pixels.X, pixels.Y);
        var matrix = Matrix3x2.CreateScale(Vector2.One / size) * placement;
        var (area, shown) = (default(SKRect), default(SKRect));
        var page = _isAccelerated ? _atlas!.Find(sprite, step, pixels, out area, out shown) : null;
        if (page is null || blueprint || !KeepsShape(matrix))
        {
            Flush();
            DrawAlone(page ?? sprite.ImageAt(step), page is null ? SKRect.Create(size.X, size.Y) : area, matrix, tint, blueprint);
            return;
        }
        if (shown.IsEmpty)
        {
            return;
        }
        if (page != _page || _count == Capacity)
        {
            Flush();
            _page = page;
        }
        var growth = 1 + 2 * Bleed / (float.Hypot(matrix.M11, matrix.M12) * Math.Min(size.X, size.Y));
        var (cos, sin) = (matrix.M11 * growth, matrix.M12 * growth);

        // Only the part that is not clear is drawn, placed where it lies in the whole image.
        var (left, top) = (shown.Left - area.Left, shown.Top - area.Top);
        _queued.Areas[_count] = shown;
        _queued.Placements[_count] =
            new(cos, sin, matrix.M31 - Bleed + (cos * left - sin * top), matrix.M32 - Bleed + (sin * left + cos * top));
        _queued.Tints[_count++] = tint;
    }

    public void Flush()
    {
        for (var start = 0; start < _count;)
        {
            var piece = _pieces[int.Log2(_count - start)];
            start += piece.FillFrom(_queued, start);
            _canvas.DrawAtlas(_page, piece.Areas, piece.Placements, piece.Tints, SKBlendMode.Modulate, Smooth);
        }
        _count = 0;
    }

    /// <summary>Whether a matrix only moves, turns and scales evenly: all that a batch can express.</summary>
    private static bool KeepsShape(in Matrix3x2 m) => Math.Abs(m.M11 - m.M22) + Math.Abs(m.M12 + m.M21) < 1e-5f;

    private void DrawAlone(SKImage image, SKRect area, in Matrix3x2 matrix, SKColor tint, bool blueprint)
    {
        var bleed = Bleed / float.Hypot(matrix.M11, matrix.M12);
        _canvas.Save();
        _canvas.Concat(matrix.ToSkia());
        _canvas.DrawImage(
            image,
            area,
            new SKRect(-bleed, -bleed, area.Width + bleed, area.Height + bleed),
            _isAccelerated ? Smooth : Quick,
            SpritePaint.For(tint, blueprint));
        _canvas.Restore();
    }

    private sealed class Buffers(int length)
    {
        public SKRect[] Areas { get; } = new SKRect[length];

        public SKRotationScaleMatrix[] Placements { get; } = new SKRotationScaleMatrix[length];

        public SKColor[] Tints { get; } = new SKColor[length];

        public int FillFrom(Buffers source, int start)
        {
            source.Areas.AsSpan(start, length).CopyTo(Areas);
            source.Placements.AsSpan(start, length).CopyTo(Placements);
            source.Tints.AsSpan(start, length).CopyTo(Tints);
            return length;
        }
    }
}
