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

    /// <summary>
    /// How far ahead of a camera on the move the chunks about to come into view are painted, in frames of its motion,
    /// and never farther than the margin in which they are kept.
    /// </summary>
    private const int FramesAhead = 60;

    // The view of the frame before, by which a camera on the move is told from one that stands still, and the chunk
    // nearest to the view among those ahead of it that have no picture yet. A pan spreads the work of a row of chunks
    // coming into view over its frames instead of stalling when the row comes in: of all the maps, one chunk is
    // painted in a frame, and put where the canvas draws from in the next, when none is painted.
    private static Rect? s_lastView;
    private static (TileMap Map, TileChunk Chunk, float Distance)? s_nextAhead;
    private TileChunk? _paintedAhead;
    private TileChunk? _puttingAhead;

    private readonly Dictionary<Int2, TileChunk> _chunks = [];
    private readonly List<TileStamp> _scratch = [];
    private Rect? _extent;

    /// <summary>Only the place: a change to what the map shows counts among the <see cref="Changes"/>.</summary>
    internal override Appearance? Appearance => new(Transform.PlaneMatrix);

    protected override Rect MeasureBounds() => _extent is { } extent ? ToWorld(extent) : default;

    // Maps that lie over one another in the same place, each with the cells that those drawn after it cover.
    private static readonly List<(Matrix3x2 Plane, int MapsLeft, Dictionary<Int2, uint[]> Covered)> s_stacks = [];
    private static readonly Stack<uint[]> s_spareRows = [];
    private static readonly Stack<Dictionary<Int2, uint[]>> s_spareStacks = [];
    private static readonly uint[] s_uncovered = new uint[TileChunk.Side];

    private readonly List<TileChunk> _inView = [];

    internal IEnumerable<TileChunk> Chunks => _chunks.Values;

    /// <summary>Counts the changes to what any map draws, so that a copy of the drawing knows when it is out of date.</summary>
    internal static int Changes { get; private set; }

    internal static void NoteChange() => Changes++;

    /// <summary>
    /// Readies the pictures of the maps in view, and leaves out of each map the cells that a map drawn after it in the
    /// same place covers with solid pixels, since on a software renderer every pixel drawn costs.
    /// </summary>
    internal static void Prepare(ReadOnlySpan<Renderer> backToFront, Rect view, float pixelsPerCell)
    {
        var ahead = Ahead(view);
        var putting = false;
        s_nextAhead = null;
        foreach (var renderer in backToFront)
        {
            if (renderer is TileMap map)
            {
                (map._puttingAhead, map._paintedAhead) = (map._paintedAhead, null);
                putting |= map._puttingAhead is not null;
                var plane = map.Transform.PlaneMatrix;
                var stack = StackAt(plane);
                if (stack < 0)
                {
                    s_stacks.Add((plane, 0, s_spareStacks.TryPop(out var spare) ? spare : []));
                    stack = s_stacks.Count - 1;
                }
                s_stacks[stack] = s_stacks[stack] with { MapsLeft = s_stacks[stack].MapsLeft + 1 };
                try
                {
                    map.PrepareChunks(view, ahead, pixelsPerCell);
                }
                catch (Exception error)
                {
                    map._inView.Clear();
                    Log.Exception(error);
                }
            }
        }
        for (var i = backToFront.Length - 1; i >= 0; i--)
        {
            if (backToFront[i] is TileMap map)
            {
                map.HideCovered();
            }
        }
        foreach (var (_, _, covered) in s_stacks)
        {
            foreach (var rows in covered.Values)
            {
                s_spareRows.Push(rows);
            }
            covered.Clear();
            s_spareStacks.Push(covered);
        }
        s_stacks.Clear();
        if (s_nextAhead is var (next, chunk, _) && !putting)
        {
            next.PaintAhead(chunk, pixelsPerCell);
        }
        s_nextAhead = null;
    }

    /// <summary>
    /// What the view will have passed over some frames on if the camera keeps moving as it did since the frame before,
    /// or null where it stands still, zooms, or jumps farther than a view.
    /// </summary>
    private static Rect? Ahead(Rect view)
    {
        var last = s_lastView;
        s_lastView = view;
        if (last is not { } before || before.Size != view.Size)
        {
            return null;
        }
        var moved = view.Center - before.Center;
        if (moved == Vector2.Zero || MathF.Abs(moved.X) >= view.Width || MathF.Abs(moved.Y) >= view.Height)
        {
            return null;
        }
        var lead = Vector2.Clamp(moved * FramesAhead, new Vector2(-KeepMargin), new Vector2(KeepMargin));
        return view.Union(view with { X = view.X + lead.X, Y = view.Y + lead.Y });
    }

    private void PaintAhead(TileChunk chunk, float pixelsPerCell)
    {
        try
        {
            chunk.Refresh(this, _scratch);
            chunk.Paint(ResolutionFor(pixelsPerCell));
            _paintedAhead = chunk;
        }
        catch (Exception error)
        {
            chunk.DropPicture();
            Log.Exception(error);
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        var canvas = painter.Begin(Matrix3x2.CreateScale(1, -1) * Transform.PlaneMatrix).Canvas;
        foreach (var chunk in _inView)
        {
            chunk.Draw(canvas);
        }
        if (_puttingAhead is { } ahead)
        {
            _puttingAhead = null;
            ahead.PutPictureOn(canvas);
        }
        painter.End();
    }

    private void PrepareChunks(Rect worldView, Rect? worldAhead, float pixelsPerCell)
    {
        _inView.Clear();
        var view = ToLocal(worldView);
        var ahead = worldAhead is { } area ? ToLocal(area) : (Rect?)null;
        var resolution = ResolutionFor(pixelsPerCell);
        var rescalesLeft = RescalesPerFrame;
        foreach (var chunk in _chunks.Values)
        {
            if (chunk.Area.Overlaps(view))
            {
                chunk.Refresh(this, _scratch);
                if (chunk.Resolution != resolution && (!chunk.CanStandInFor(resolution) || rescalesLeft-- > 0))
                {
                    chunk.Paint(resolution);
                }
                _inView.Add(chunk);
            }
            else
            {
                if (chunk.Resolution != resolution || !chunk.Area.Overlaps(view.Inflate(KeepMargin)))
                {
                    chunk.DropPicture();
                }
                if (chunk.Resolution == 0 && ahead is { } next && chunk.Area.Overlaps(next))
                {
                    var distance = Vector2.DistanceSquared(chunk.Area.Center, view.Center);
                    if (s_nextAhead is not { } nearest || distance < nearest.Distance)
                    {
                        s_nextAhead = (this, chunk, distance);
                    }
                }
            }
        }
    }

    private Rect ToLocal(Rect world) =>
        Rect.Between(Transform.ToLocal(world.Min.WithZ()).XY(), Transform.ToLocal(world.Max.WithZ()).XY());

    private static int StackAt(in Matrix3x2 plane)
    {
        for (var i = 0; i < s_stacks.Count; i++)
        {
            if (s_stacks[i].Plane == plane)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Runs from the front of the world to the back, so that what covers a map has been seen first.</summary>
    private void HideCovered()
    {
        var plane = Transform.PlaneMatrix;
        var index = StackAt(plane);
        if (index < 0)
        {
            return;
        }
        var (_, mapsLeft, covered) = s_stacks[index];
        s_stacks[index] = s_stacks[index] with { MapsLeft = --mapsLeft };
        foreach (var chunk in _inView)
        {
            chunk.Hide(covered.GetValueOrDefault(chunk.Index) ?? s_uncovered);

            // The last map of a stack covers nothing, so its pixels need not be looked at.
            if (mapsLeft > 0)
            {
                if (!covered.TryGetValue(chunk.Index, out var rows))
                {
                    rows = s_spareRows.TryPop(out var spare) ? spare : new uint[TileChunk.Side];
                    Array.Clear(rows);
                    covered[chunk.Index] = rows;
                }
                chunk.AddOpaqueTo(rows);
            }
        }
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
        NoteChange();
        _extent = _extent?.Union(chunk.Area) ?? chunk.Area;
        InvalidateBounds();
        return chunk;
    }
}
