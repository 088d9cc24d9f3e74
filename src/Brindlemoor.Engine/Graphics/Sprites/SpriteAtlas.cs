using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>
/// Gathers the images that the world shows on a few mipmapped textures, so that the graphics card gets them in batches.
/// </summary>
internal sealed class SpriteAtlas(GRRecordingContext context)
{
    private const int PageSide = 2048;
    private const int LargestImage = PageSide / 4;

    /// <summary>Keeps neighbours apart down to the third mipmap, which is smaller than the widest zoom needs.</summary>
    private const int Margin = 8;

    private readonly List<Page> _pages = [];
    // The images of sprites, by the sprite and the step of its density: the sprite may let go of an image once it is here.
    private readonly Dictionary<(Sprite Sprite, int Step), (Page Page, SKRect Area, SKRect Shown)> _places = [];
    private readonly HashSet<(Sprite Sprite, int Step)> _wanted = [];

    public GRRecordingContext Context => context;

    public int Pages => _pages.Count;

    /// <summary>
    /// Finds the place of a sprite's image, of so many pixels, without drawing it. One that has none yet gets it at the
    /// next <see cref="PackWanted"/>. Outside <paramref name="shown"/>, the part of the area that holds all that is not
    /// clear with the margin that filtering reads around it, drawing the image would change nothing.
    /// </summary>
    public SKImage? Find(Sprite sprite, int step, Int2 size, out SKRect area, out SKRect shown)
    {
        if (!_places.TryGetValue((sprite, step), out var place) && Math.Max(size.X, size.Y) <= LargestImage)
        {
            _wanted.Add((sprite, step));
        }
        (area, shown) = (place.Area, place.Shown);
        return place.Page?.Texture;
    }

    /// <summary>Runs between frames, because each change to a page rebuilds its mipmaps.</summary>
    public void PackWanted()
    {
        if (_wanted.Count == 0)
        {
            return;
        }
        foreach (var (sprite, step) in _wanted.OrderByDescending(wanted => wanted.Sprite.PixelSizeAt(wanted.Step).Y))
        {
            var image = sprite.ImageAt(step);
            if (!_pages.Exists(page => TryPlace(page, (sprite, step), image)))
            {
                _pages.Add(new Page(context));
                TryPlace(_pages[^1], (sprite, step), image);
            }
        }
        _wanted.Clear();
    }

    private bool TryPlace(Page page, (Sprite, int) key, SKImage image)
    {
        if (page.TryAdd(image) is not { } area)
        {
            return false;
        }
        var shown = NotClear(image);
        shown.Offset(area.Left, area.Top);
        _places[key] = (page, area, shown);
        return true;
    }

    /// <summary>
    /// The part of an image outside which every pixel is clear, grown by the margin, which is as far as filtering
    /// reads at the zooms that neighbours are kept apart for; empty if the whole image is clear.
    /// </summary>
    internal static SKRect NotClear(SKImage image)
    {
        var whole = SKRect.Create(image.Width, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
            || pixels.AlphaType == SKAlphaType.Opaque)
        {
            return whole;
        }
        var all = pixels.GetPixelSpan<uint>();
        var (left, top, right, bottom) = (image.Width, image.Height, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = all.Slice(y * pixels.RowBytes / 4, image.Width);
            var first = IndexOfNotClear(row);
            if (first < 0)
            {
                continue;
            }
            (top, bottom) = (Math.Min(top, y), y + 1);
            left = Math.Min(left, first);
            right = Math.Max(right, LastIndexOfNotClear(row) + 1);
        }
        if (bottom == 0)
        {
            return SKRect.Empty;
        }
        var shown = new SKRect(left - Margin, top - Margin, right + Margin, bottom + Margin);
        shown.Intersect(whole);
        return shown;
    }

    // Both of the colour types keep alpha in the top byte.
    private static int IndexOfNotClear(ReadOnlySpan<uint> row)
    {
        for (var x = 0; x < row.Length; x++)
        {
            if (row[x] >> 24 != 0)
            {
                return x;
            }
        }
        return -1;
    }

    private static int LastIndexOfNotClear(ReadOnlySpan<uint> row)
    {
        for (var x = row.Length - 1; x >= 0; x--)
        {
            if (row[x] >> 24 != 0)
            {
                return x;
            }
        }
        return -1;
    }

    private sealed class Page
    {
        private readonly SKSurface _surface;
        private readonly List<(int Top, int Height, int Filled)> _shelves = [];
        private SKImage? _texture;

        public Page(GRRecordingContext context)
        {
            var info = new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888);
            _surface = SKSurface.Create(context, false, info, 0, GRSurfaceOrigin.TopLeft, null, true);
            _surface.Canvas.Clear();
        }

        public SKImage Texture => _texture ??= _surface.Snapshot();

        public SKRect? TryAdd(SKImage image)
        {
            if (Reserve(Padded(image.Width), Padded(image.Height)) is not { } slot)
            {
                return null;
            }
            // A snapshot that is still held would make the surface copy itself.
            _texture?.Dispose();
            _texture = null;

            // The margin repeats the image's edge, so that tiles meet without a seam.
            var area = SKRect.Create(slot.Left + Margin, slot.Top + Margin, image.Width, image.Height);
            var placement = SKMatrix.CreateTranslation(area.Left, area.Top);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, placement);
            using var paint = new SKPaint { Shader = shader };
            _surface.Canvas.DrawRect(slot, paint);
            return area;
        }

        private static int Padded(int side) => (side + 3 * Margin - 1) / Margin * Margin;

        private SKRect? Reserve(int width, int height)
        {
            var index = _shelves.FindIndex(
                shelf => shelf.Height >= height && shelf.Height < height * 2 && shelf.Filled + width <= PageSide);
            if (index < 0)
            {
                var top = _shelves.Sum(shelf => shelf.Height);
                if (top + height > PageSide)
                {
                    return null;
                }
                index = _shelves.Count;
                _shelves.Add((top, height, 0));
            }
            var chosen = _shelves[index];
            _shelves[index] = chosen with { Filled = chosen.Filled + width };
            return SKRect.Create(chosen.Filled, chosen.Top, width, height);
        }
    }
}
