using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// A board in the world, such as the cost tag over a ghost, or a mark, such as the badge on a tree to be chopped, that
/// the names of villagers keep clear of: a name that it would cover gives way as it does to another name.
/// </summary>
public sealed class ClearOfNames : Component
{
    private static readonly List<ClearOfNames> Shown = [];

    private Box? _box;
    private SpriteRenderer? _mark;

    static ClearOfNames() => Statics.OnReset(Shown.Clear);

    /// <summary>The rectangles of the world that the shown boards cover.</summary>
    internal static IEnumerable<Rect> Covered()
    {
        foreach (var board in Shown)
        {
            if (board.Exists() && board.Measure() is { } covered)
            {
                yield return covered;
            }
        }
    }

    // A mark covers what its sprite does, and a board what its boxes do.
    protected override void OnCreate()
    {
        _mark = Get<SpriteRenderer>();
        _box = _mark is null ? Box.Of(Owner) : null;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>What the mark or the board covers in the world, laid out as it will be drawn; null while it shows nothing.</summary>
    private Rect? Measure()
    {
        if (_mark is not null || _box is null)
        {
            return _mark is { Enabled: true, Sprite: not null } ? _mark.Bounds : null;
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
