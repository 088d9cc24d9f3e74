namespace Brindlemoor.Engine;

// The map is drawn from pictures of square chunks, which are painted again only when what they show has changed.
public sealed partial class TileMap
{
    private const int CoarsestResolution = 16;
    private const int FinestResolution = 256;
    private const float TolerableMagnification = 1.15f;

    /// <summary>While zooming, the other chunks make do with their old pictures for a few frames.</summary>
    private const int RescalesPerFrame = 2;

    /// <summary>How many cells out of view a chunk may lie and still keep its picture.</summary>
    private const int KeepMargin = TileChunk.Side;

    private readonly Dictionary<Int2, TileChunk> _chunks = [];
    private readonly List<TileStamp> _scratch = [];
    private Rect? _extent;

    protected override Rect MeasureBounds() => _extent is { } extent ? ToWorld(extent) : default;

    protected override void Draw(WorldPainter painter)
    {
        var view = Rect.Between(
            Transform.ToLocal(painter.View.Min.WithZ()).XY(), Transform.ToLocal(painter.View.Max.WithZ()).XY());
        var resolution = ResolutionFor(painter.PixelsPerCell);
        var rescalesLeft = RescalesPerFrame;
        var canvas = painter.Begin(Matrix3x2.CreateScale(1, -1) * Transform.PlaneMatrix).Canvas;
        foreach (var chunk in _chunks.Values)
        {
            if (chunk.Area.Overlaps(view))
            {
                chunk.Refresh(this, _scratch);
                if (chunk.Resolution != resolution && (!chunk.CanStandInFor(resolution) || rescalesLeft-- > 0))
                {
                    chunk.Paint(resolution);
                }
                chunk.Draw(canvas);
            }
            else if (chunk.Resolution != resolution || !chunk.Area.Overlaps(view.Inflate(KeepMargin)))
            {
                chunk.DropPicture();
            }
        }
        painter.End();
    }

    protected override void OnDestroy()
    {
        foreach (var chunk in _chunks.Values)
        {
            chunk.DropPicture();
        }
    }

    /// <summary>A power of two, so that quarter cells fall on whole pixels of the picture and of the sprites.</summary>
    private static int ResolutionFor(float pixelsPerCell)
    {
        var needed = (uint)MathF.Ceiling(pixelsPerCell / TolerableMagnification);
        return (int)Math.Clamp(BitOperations.RoundUpToPowerOf2(needed), CoarsestResolution, FinestResolution);
    }

    private void InvalidateAround(Int2 cell)
    {
        var reach = Int2.One * Tile.Reach;
        var (first, last) = (TileChunk.IndexOf(cell - reach), TileChunk.IndexOf(cell + reach));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                (_chunks.GetValueOrDefault(new Int2(x, y)) ?? AddChunk(new Int2(x, y))).IsStale = true;
            }
        }
    }

    private TileChunk AddChunk(Int2 index)
    {
        var chunk = _chunks[index] = new TileChunk(index);
        _extent = _extent?.Union(chunk.Area) ?? chunk.Area;
        InvalidateBounds();
        return chunk;
    }
}
