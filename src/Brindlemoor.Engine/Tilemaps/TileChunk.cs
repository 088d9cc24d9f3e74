using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>A square of a tile map: the stamps that show in it, and a picture of them.</summary>
internal sealed class TileChunk(Int2 index)
{
    public const int Side = 8;

    /// <summary>The steps across a cell in which the clear parts of a picture are left out.</summary>
    private const int Quarters = 4;

    /// <summary>Pixels painted beyond the edge, so that filtering there blends with the next chunk's first row.</summary>
    private const int Gutter = 2;

    /// <summary>Filtering spreads a stamp's edge a little into the next cell, which must then be drawn too.</summary>
    private static readonly Vector2 s_fringe = new(0.01f);
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear);

    private readonly List<TileStamp> _stamps = [];

    /// <summary>The cells that the stamps reach, a bit for each cell of a row, from the south.</summary>
    private readonly uint[] _reached = new uint[Side];

    /// <summary>The cells that a map drawn later covers, and that this one need not draw.</summary>
    private readonly uint[] _hidden = new uint[Side];

    /// <summary>The cells that the picture covers with no see-through pixel, down to what filtering reads beside them.</summary>
    private readonly uint[] _opaque = new uint[Side];

    /// <summary>
    /// The quarters of cells, a bit for each quarter of a row, from the south, where the picture has a pixel that is
    /// not clear, down to what filtering reads beside them. Drawing the rest would change no pixel on the screen.
    /// </summary>
    private readonly uint[] _shown = new uint[Side * Quarters];

    /// <summary>The parts of the picture to draw, in cells with y down. Most layers are mostly empty.</summary>
    private readonly List<SKRect> _runs = [];

    /// <summary>
    /// The same in whole cells and with the clear quarters drawn, for drawing on the processor: there a part of a
    /// picture is filtered as if its edge were the picture's, so that every further edge would shift a few pixels.
    /// </summary>
    private readonly List<SKRect> _cellRuns = [];
    private SKImage? _picture;
    private SKMatrix _toPicture;

    // The runs as atlas sprites, made when first drawn under a light, which goes on as their colour.
    private SKRect[]? _runAreas;
    private SKRotationScaleMatrix[] _runPlacements = [];
    private SKColor[] _runLights = [];
    private bool _isOpaqueKnown;

    public Int2 Index => index;

    /// <summary>The picture as it is kept now, for a report of memory.</summary>
    internal SKImage? Picture => _picture;

    /// <summary>Draws on the processor, too, only the quarters that are not clear, as on the graphics card.</summary>
    internal static bool LeavesOutClearEverywhere
    {
        get;
        set
        {
            field = value;
            TileMap.NoteChange();
        }
    }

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
            FindReached();
            FindRuns();
            DropPicture();
        }
    }

    /// <summary>Leaves out the cells that another map will cover before anything shows.</summary>
    public void Hide(ReadOnlySpan<uint> hidden)
    {
        if (!hidden.SequenceEqual(_hidden))
        {
            hidden.CopyTo(_hidden);
            FindRuns();
        }
    }

    /// <summary>Adds the cells through which nothing under the picture can show, as it is drawn now.</summary>
    public void AddOpaqueTo(Span<uint> cells)
    {
        if (!_isOpaqueKnown)
        {
            FindOpaque();
        }
        for (var y = 0; y < Side; y++)
        {
            cells[y] |= _opaque[y];
        }
    }

    public void Paint(int resolution)
    {
        DropPicture();
        TileMap.NoteChange();
        Resolution = resolution;
        if (_reached.AsSpan().IndexOfAnyExcept(0u) < 0)
        {
            return;
        }
        var scale = SKMatrix.CreateScale(resolution, resolution);
        var pixels = SKRectI.Inflate(SKRectI.Round(scale.MapRect(ReachedArea())), Gutter, Gutter);
        _toPicture = scale.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top));

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        var density = resolution / Sprite.UnitsPerCell;
        foreach (var stamp in _stamps)
        {
            surface.Canvas.DrawImage(
                Runtime.Get<TileImages>().Get(stamp.Sprite, density),
                new Rect(stamp.Source.Min * density, stamp.Source.Size * density).ToSkia(),
                ToPixels(stamp.Target),
                SKSamplingOptions.Default,
                SpritePaint.For(stamp.Tint.ToSkia()));
        }
        _picture = surface.Snapshot();
        FindShown();
        FindRuns();
    }

    /// <summary>Draws without anti-aliasing, so that each pixel on a border belongs to exactly one run.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (!PutPictureOn(canvas))
        {
            return;
        }
        var light = Lighting.OnEachDrawing;
        if (light != SKColors.White)
        {
            DrawLit(canvas, light);
            return;
        }
        foreach (var run in canvas.Context is null && !LeavesOutClearEverywhere ? _cellRuns : _runs)
        {
            canvas.DrawImage(_picture, _toPicture.MapRect(run), run, s_sampling);
        }
    }

    /// <summary>
    /// Keeps the picture where the canvas draws from: on a graphics card only as the card's texture, since the library
    /// would keep a texture of it beside our copy anyway, which the software renderer holds in ordinary memory too. A
    /// picture on another card, or one the processor cannot read, is painted again.
    /// </summary>
    public bool PutPictureOn(SKCanvas canvas)
    {
        var context = canvas.Context as GRContext;
        if (_picture is { IsTextureBacked: true } && (context is null || !_picture.IsValid(context)))
        {
            Paint(Resolution);
        }
        if (_picture is null || context is null || _picture.IsTextureBacked)
        {
            return _picture is not null;
        }
        if (!_isOpaqueKnown)
        {
            FindOpaque();
        }
        if (_picture.ToTextureImage(context, mipmapped: false, budgeted: true) is { } texture)
        {
            NativeHeap.NoteFreed(Bytes(_picture));
            _picture.Dispose();
            _picture = texture;
        }
        return true;
    }

    /// <summary>
    /// Draws the runs in one atlas call with the light as their colour, which the card applies for nothing, where a
    /// colour filter on each run would cost it more in every pixel.
    /// </summary>
    private void DrawLit(SKCanvas canvas, SKColor light)
    {
        if (_runs.Count == 0)
        {
            return;
        }
        if (_runAreas is null)
        {
            (_runAreas, _runPlacements, _runLights) =
                (new SKRect[_runs.Count], new SKRotationScaleMatrix[_runs.Count], new SKColor[_runs.Count]);
            for (var i = 0; i < _runs.Count; i++)
            {
                var run = _runs[i];
                var area = _toPicture.MapRect(run);
                _runAreas[i] = area;
                _runPlacements[i] = new SKRotationScaleMatrix(run.Width / area.Width, 0, run.Left, run.Top);
            }
        }
        _runLights.AsSpan().Fill(light);
        canvas.DrawAtlas(_picture, _runAreas, _runPlacements, _runLights, SKBlendMode.Modulate, s_sampling);
    }

    public void DropPicture()
    {
        if (_picture is not null)
        {
            TileMap.NoteChange();
            if (!_picture.IsTextureBacked)
            {
                NativeHeap.NoteFreed(Bytes(_picture));
            }
        }
        _picture?.Dispose();
        _picture = null;
        Resolution = 0;
        _isOpaqueKnown = false;
        Array.Clear(_opaque);
    }

    private void FindReached()
    {
        var rows = _reached.AsSpan();
        rows.Clear();
        foreach (var stamp in _stamps)
        {
            var (first, last) = (stamp.Target.Min - Area.Min - s_fringe, stamp.Target.Max - Area.Min + s_fringe);
            for (var y = Math.Max(0, (int)first.Y); y <= last.Y && y < Side; y++)
            {
                for (var x = Math.Max(0, (int)first.X); x <= last.X && x < Side; x++)
                {
                    rows[y] |= 1u << x;
                }
            }
        }
    }

    /// <summary>The rectangle around every reached cell, in cells with y down.</summary>
    private SKRect ReachedArea()
    {
        var (first, last) = (_reached.AsSpan().IndexOfAnyExcept(0u), _reached.AsSpan().LastIndexOfAnyExcept(0u));
        var any = 0u;
        foreach (var row in _reached)
        {
            any |= row;
        }
        var (left, right) = (BitOperations.TrailingZeroCount(any), 32 - BitOperations.LeadingZeroCount(any));
        return SKRect.Create(Area.X + left, -(Area.Y + last + 1), right - left, last + 1 - first);
    }

    private void FindRuns()
    {
        Span<uint> cells = stackalloc uint[Side];
        Span<uint> quarters = stackalloc uint[Side * Quarters];
        for (var y = 0; y < quarters.Length; y++)
        {
            cells[y / Quarters] = _reached[y / Quarters] & ~_hidden[y / Quarters];
            quarters[y] = Spread(cells[y / Quarters]) & _shown[y];
        }
        TileMap.NoteChange();
        _runAreas = null;
        FindRuns(cells, 1, _cellRuns);
        FindRuns(quarters, Quarters, _runs);
    }

    /// <summary>Covers the set bits of the rows, each a step of a cell, with as few rectangles as it easily can.</summary>
    private void FindRuns(ReadOnlySpan<uint> rows, int steps, List<SKRect> runs)
    {
        runs.Clear();
        for (int y = 0, height; y < rows.Length; y += height)
        {
            height = rows[y..].IndexOfAnyExcept(rows[y]) is > 0 and var alike ? alike : rows.Length - y;
            for (var row = rows[y]; row != 0;)
            {
                var x = BitOperations.TrailingZeroCount(row);
                var width = BitOperations.TrailingZeroCount(~(row >> x));
                row &= x + width < 32 ? uint.MaxValue << (x + width) : 0;
                runs.Add(SKRect.Create(
                    Area.X + x / (float)steps, -(Area.Y + (y + height) / (float)steps), width / (float)steps, height / (float)steps));
            }
        }
    }

    /// <summary>Turns a bit for each cell of a row into a bit for each of its quarters.</summary>
    private static uint Spread(uint cells)
    {
        var quarters = 0u;
        for (; cells != 0; cells &= cells - 1)
        {
            quarters |= 0xFu << (BitOperations.TrailingZeroCount(cells) * Quarters);
        }
        return quarters;
    }

    /// <summary>Finds the quarters of the reached cells where the picture is not clear, with a pixel around them.</summary>
    private void FindShown()
    {
        Array.Clear(_shown);
        if (_picture?.PeekPixels() is not { } pixmap)
        {
            return;
        }
        using (pixmap)
        {
            var pixels = pixmap.GetPixelSpan<uint>();
            var stride = pixmap.RowBytes / sizeof(uint);
            var bounds = SKRectI.Create(pixmap.Width, pixmap.Height);
            for (var y = 0; y < Side * Quarters; y++)
            {
                for (var quarters = Spread(_reached[y / Quarters]); quarters != 0; quarters &= quarters - 1)
                {
                    var x = BitOperations.TrailingZeroCount(quarters);
                    var quarter = SKRect.Create(
                        Area.X + x / (float)Quarters, -(Area.Y + (y + 1) / (float)Quarters), 1f / Quarters, 1f / Quarters);
                    var block = SKRectI.Intersect(
                        SKRectI.Inflate(SKRectI.Round(_toPicture.MapRect(quarter)), 1, 1), bounds);
                    if (!IsClear(pixels, stride, block))
                    {
                        _shown[y] |= 1u << x;
                    }
                }
            }
        }
    }

    private static bool IsClear(ReadOnlySpan<uint> pixels, int stride, SKRectI block)
    {
        for (var y = block.Top; y < block.Bottom; y++)
        {
            if (pixels.Slice(y * stride + block.Left, block.Width).IndexOfAnyExcept(0u) >= 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Finds the cells whose pixels, and the row of pixels around them that filtering reads too, are all solid.
    /// </summary>
    private void FindOpaque()
    {
        _isOpaqueKnown = true;
        if (_picture?.PeekPixels() is not { } pixmap)
        {
            return;
        }
        using (pixmap)
        {
            var pixels = pixmap.GetPixelSpan<uint>();
            var stride = pixmap.RowBytes / sizeof(uint);
            for (var y = 0; y < Side; y++)
            {
                for (var cells = _reached[y]; cells != 0; cells &= cells - 1)
                {
                    var x = BitOperations.TrailingZeroCount(cells);
                    var cell = SKRect.Create(Area.X + x, -(Area.Y + y + 1), 1, 1);
                    if (IsSolid(pixels, stride, pixmap.Width, pixmap.Height, SKRectI.Inflate(SKRectI.Round(_toPicture.MapRect(cell)), 1, 1)))
                    {
                        _opaque[y] |= 1u << x;
                    }
                }
            }
        }
    }

    /// <summary>Whether every pixel of a block has full alpha, which is the top byte in either byte order.</summary>
    private static bool IsSolid(ReadOnlySpan<uint> pixels, int stride, int width, int height, SKRectI block)
    {
        if (block.Left < 0 || block.Top < 0 || block.Right > width || block.Bottom > height)
        {
            return false;
        }
        for (var y = block.Top; y < block.Bottom; y++)
        {
            foreach (var pixel in pixels.Slice(y * stride + block.Left, block.Width))
            {
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static long Bytes(SKImage picture) => (long)picture.Width * picture.Height * picture.Info.BytesPerPixel;

    private SKRectI ToPixels(Rect cells) => SKRectI.Create(
        Maths.RoundToInt(cells.X * Resolution),
        Maths.RoundToInt(-cells.MaxY * Resolution),
        Maths.RoundToInt(cells.Width * Resolution),
        Maths.RoundToInt(cells.Height * Resolution));
}
