using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>A square of a tile map: the stamps that show in it, and a picture of them.</summary>
internal sealed class TileChunk(Int2 index)
{
    public const int Side = 8;

    /// <summary>Pixels painted beyond the edge, so that filtering there blends with the next chunk's first row.</summary>
    private const int Gutter = 2;

    private static readonly SKSamplingOptions s_stampSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions s_pictureSampling = new(SKFilterMode.Linear);

    private readonly List<TileStamp> _stamps = [];
    private SKImage? _picture;

    /// <summary>The picture's inner part, which is the part of the chunk that has stamps, in cells with y down.</summary>
    private SKRect _shown;

    public Rect Area { get; } = new(index.X * Side - 0.5f, index.Y * Side - 0.5f, Side, Side);

    public bool IsStale { get; set; }

    /// <summary>The picture's pixels for each cell, or 0 without a picture.</summary>
    public int Resolution { get; private set; }

    public static Int2 IndexOf(Int2 cell) =>
        new((int)MathF.Floor(cell.X / (float)Side), (int)MathF.Floor(cell.Y / (float)Side));

    public bool CanStandInFor(int resolution) => Resolution == resolution * 2 || Resolution * 2 == resolution;

    /// <summary>Lays the tiles again if one nearby has changed, and drops the picture only if that shows here.</summary>
    public void Refresh(TileMap map, List<TileStamp> scratch)
    {
        if (!IsStale)
        {
            return;
        }
        IsStale = false;
        scratch.Clear();
        map.Lay(new IntRect(index * Side - Int2.One * Tile.Reach, Int2.One * (Side + 2 * Tile.Reach)), scratch);

        var withGutter = Area.Inflate(0.25f);
        var kept = 0;
        for (var i = 0; i < scratch.Count; i++)
        {
            if (scratch[i].Target.Overlaps(withGutter))
            {
                scratch[kept++] = scratch[i];
            }
        }
        var stamps = CollectionsMarshal.AsSpan(scratch)[..kept];
        if (!stamps.SequenceEqual(CollectionsMarshal.AsSpan(_stamps)))
        {
            _stamps.Clear();
            _stamps.AddRange(stamps);
            DropPicture();
        }
    }

    public void Paint(int resolution)
    {
        DropPicture();
        Resolution = resolution;
        var covered = SKRectI.Empty;
        foreach (var stamp in _stamps)
        {
            var target = ToPixels(stamp.Target);
            covered = covered.IsEmpty ? target : SKRectI.Union(covered, target);
        }
        covered = SKRectI.Intersect(SKRectI.Inflate(covered, 1, 1), ToPixels(Area));
        if (_stamps.Count == 0 || covered.Width <= 0 || covered.Height <= 0)
        {
            return;
        }

        using var surface = SKSurface.Create(new SKImageInfo(covered.Width + 2 * Gutter, covered.Height + 2 * Gutter));
        surface.Canvas.Translate(Gutter - covered.Left, Gutter - covered.Top);
        foreach (var stamp in _stamps)
        {
            var image = stamp.Sprite.ImageFor(resolution / Sprite.UnitsPerCell);
            var density = image.Width / stamp.Sprite.Size.X;
            var source = new Rect(stamp.Source.Min * density, stamp.Source.Size * density).ToSkia();
            surface.Canvas.DrawImage(
                image, source, ToPixels(stamp.Target), s_stampSampling, SpritePaint.For(stamp.Tint.ToSkia()));
        }
        _picture = surface.Snapshot();
        _shown = SKMatrix.CreateScale(1f / resolution, 1f / resolution).MapRect(covered);
    }

    /// <summary>Draws without anti-aliasing, so that each pixel on a border belongs to exactly one chunk.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_picture is not null)
        {
            var inner = new SKRect(Gutter, Gutter, _picture.Width - Gutter, _picture.Height - Gutter);
            canvas.DrawImage(_picture, inner, _shown, s_pictureSampling);
        }
    }

    public void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
        Resolution = 0;
    }

    private SKRectI ToPixels(Rect cells) => SKRectI.Create(
        Maths.RoundToInt(cells.X * Resolution),
        Maths.RoundToInt(-cells.MaxY * Resolution),
        Maths.RoundToInt(cells.Width * Resolution),
        Maths.RoundToInt(cells.Height * Resolution));
}
