using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// A board in the world, such as the cost tag over a ghost, or a mark, such as the badge on a tree to be chopped, that
/// the names of villagers keep clear of: a name that it would cover gives way as it does to another name.
/// </summary>
/// <remarks>
/// Every tree, rock and building carries a mark that shows nothing until it is marked, and the names look at what the
/// boards cover every frame: so only the marks that show a badge are kept with the boards, in the order in which they
/// were enabled, and a mark's rectangle is worked out again only after it moved or changed.
/// </remarks>
public sealed class ClearOfNames : Component
{
    private static readonly List<ClearOfNames> Shown = [];
    private static readonly IComparer<ClearOfNames> EnabledFirst =
        Comparer<ClearOfNames>.Create(static (a, b) => a._enabledAt.CompareTo(b._enabledAt));

    private static long _lastEnabled;

    private Box? _box;
    private SpriteRenderer? _mark;
    private Rect? _markCovers;
    private long _enabledAt;
    private bool _isKept;

    static ClearOfNames() => Statics.OnReset(Shown.Clear);

    /// <summary>Adds the rectangles of the world that the shown boards cover, those that meet a rectangle if one is given.</summary>
    internal static void Covered(List<Rect> into, Rect? near = null)
    {
        foreach (var board in Shown)
        {
            if (board.Exists() && board.Measure() is { } covered && (near is not { } around || covered.Overlaps(around)))
            {
                into.Add(covered);
            }
        }
    }

    /// <summary>Looks again at the mark; its marker calls it after it sets or clears the badge.</summary>
    public void MarkChanged()
    {
        _markCovers = null;
        Keep(IsLive && ShowsSomething);
    }

    // A mark covers what its sprite does, and a board what its boxes do.
    protected override void OnCreate()
    {
        _mark = Get<SpriteRenderer>();
        _box = _mark is null ? Box.Of(Owner) : null;
    }

    protected override void OnEnable()
    {
        _enabledAt = ++_lastEnabled;
        _markCovers = null;
        Transform.Moved += ForgetWhereTheMarkIs;
        Keep(ShowsSomething);
    }

    protected override void OnDisable()
    {
        Transform.Moved -= ForgetWhereTheMarkIs;
        Keep(false);
    }

    private bool ShowsSomething => _mark is null || _mark.Sprite is not null;

    private void ForgetWhereTheMarkIs() => _markCovers = null;

    private void Keep(bool kept)
    {
        if (kept == _isKept)
        {
            return;
        }
        _isKept = kept;
        if (!kept)
        {
            Shown.Remove(this);
            return;
        }
        var at = Shown.BinarySearch(this, EnabledFirst);
        Shown.Insert(at < 0 ? ~at : at, this);
    }

    /// <summary>What the mark or the board covers in the world, laid out as it will be drawn; null while it shows nothing.</summary>
    private Rect? Measure()
    {
        if (_mark is not null || _box is null)
        {
            return _mark is { Enabled: true, Sprite: not null } ? _markCovers ??= _mark.Bounds : null;
        }
        return TagsOn(_box);
    }

    /// <summary>What the boxes on a board cover in the world, laid out as they will be drawn; null while it has none.</summary>
    internal static Rect? TagsOn(Box board)
    {
        board.LayOutNow();
        Rect? covered = null;
        foreach (var box in board.Owner.GetAllInChildren<Box>())
        {
            if (box != board)
            {
                var rect = Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));
                covered = covered is { } so ? so.Union(rect) : rect;
            }
        }
        return covered;
    }
}
