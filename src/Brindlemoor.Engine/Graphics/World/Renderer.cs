namespace Brindlemoor.Engine;

/// <summary>
/// Something that is drawn in the world. Its bounds and its place in the order are worked out again only after it
/// moved or changed. Overrides of <see cref="OnEnable"/> and <see cref="OnDisable"/> must call the base.
/// </summary>
public abstract class Renderer : Sortable
{
    private WorldRendering? _world;

    /// <summary>The upright rectangle of the world that holds all that is drawn.</summary>
    public Rect Bounds => MeasureBounds();

    /// <summary>The keys of the groups around the renderer, outermost first, and then its own.</summary>
    internal List<SortKey> SortPath { get; } = new(1);

    internal int Slot { get; set; } = -1;

    /// <summary>Whether night leaves it as it is: it, or a group around it, lies on an unlit layer.</summary>
    internal bool IsUnlit { get; private set; }

    /// <summary>Whether it is drawn over the interface rather than in the world: a group around it flies over.</summary>
    internal bool IsLifted { get; private set; }

    internal bool IsStale { get; set; }

    internal bool IsInView { get; set; }

    /// <summary>Tells the engine that the bounds changed for another reason than the object moving.</summary>
    public void InvalidateBounds() => _world?.MarkStale(this);

    /// <summary>What the drawing depends on, for a renderer whose drawing may be kept in a picture; null if it may not.</summary>
    internal virtual Appearance? Appearance => null;

    protected abstract Rect MeasureBounds();

    protected abstract void Draw(WorldPainter painter);

    /// <summary>The upright rectangle of the world around a rectangle of the object's own space.</summary>
    protected Rect ToWorld(Rect local)
    {
        var matrix = Transform.PlaneMatrix;
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * local.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * local.Height);
        return Rect.Around(Vector2.Transform(local.Center, matrix), size);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _world = Runtime.Get<WorldRendering>();
        _world.Add(this);
        Transform.Moved += InvalidateBounds;
    }

    protected override void OnDisable()
    {
        Transform.Moved -= InvalidateBounds;
        _world?.Remove(this);
        _world = null;
    }

    internal void Paint(WorldPainter painter) => Draw(painter);

    internal void RebuildSortPath()
    {
        SortPath.Clear();
        SortPath.Add(Key);
        IsUnlit = IsOnUnlitLayer;
        IsLifted = false;
        for (var ancestor = Transform; ancestor is not null; ancestor = ancestor.Parent)
        {
            IsLifted |= ancestor.Owner.Get<FlyOver>() is { IsLive: true };
            if (ancestor.Owner.Get<SortingGroup>() is { IsLive: true } group)
            {
                SortPath.Insert(0, group.Key);
                IsUnlit |= group.IsOnUnlitLayer;
            }
        }
    }

    private protected override void Invalidate() => InvalidateBounds();
}
