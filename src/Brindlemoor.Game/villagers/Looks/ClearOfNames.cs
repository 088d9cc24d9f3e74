using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// A board in the world, such as the cost tag over a ghost, that the names of villagers keep clear of: a name that it
/// would cover gives way as it does to another name.
/// </summary>
public sealed class ClearOfNames : Component
{
    private static readonly List<ClearOfNames> Shown = [];

    private Box _box = null!;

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

    protected override void OnCreate() => _box = Box.Of(Owner);

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>What the board's boxes cover in the world, laid out as they will be drawn; null while it shows nothing.</summary>
    private Rect? Measure()
    {
        _box.LayOutNow();
        Rect? covered = null;
        foreach (var box in GetAllInChildren<Box>())
        {
            if (box != _box)
            {
                var rect = Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));
                covered = covered is { } so ? so.Union(rect) : rect;
            }
        }
        return covered;
    }
}
