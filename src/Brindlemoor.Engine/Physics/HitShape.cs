namespace Brindlemoor.Engine;

/// <summary>An axis-aligned box on an object, which queries can find and other boxes of its kind can touch.</summary>
public abstract class HitShape : Component
{
    private Action<HitShape>? _entered;
    private Action<HitShape>? _exited;
    private PhysicsSystem? _system;

    /// <summary>Another shape began to overlap this one, and one of the two is a trigger.</summary>
    public event Action<HitShape>? Entered
    {
        add => Change(ref _entered, _entered + value);
        remove => _entered -= value;
    }

    /// <summary>A shape that had entered moved away or was switched off. It may have been destroyed.</summary>
    public event Action<HitShape>? Exited
    {
        add => Change(ref _exited, _exited + value);
        remove => _exited -= value;
    }

    public event Action? PointerEntered;

    public event Action? PointerExited;

    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The box in the world.</summary>
    public Cuboid Bounds
    {
        get
        {
            var local = LocalBounds;
            var matrix = Transform.PlaneMatrix;
            var centre = Vector2.Transform(local.Center.XY(), matrix);
            var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * local.Size.X
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * local.Size.Y;
            return new Cuboid(new Vector3(centre, Transform.Position.Z + local.Center.Z), new Vector3(size, local.Size.Z));
        }
    }

    internal List<HitShape> Contacts => field ??= [];

    internal bool IsListening => _entered is not null || _exited is not null;

    internal bool WantsPointer => PointerEntered is not null || PointerExited is not null;

    /// <summary>Counts up as shapes are enabled, and so gives queries an order that does not depend on the index.</summary>
    internal long Serial { get; set; }

    /// <summary>The bounds under which the index holds the shape, or null while it does not.</summary>
    internal Cuboid? Indexed { get; set; }

    /// <summary>The last collection of the spatial index that took this shape.</summary>
    internal long CollectedIn { get; set; }

    internal bool AwaitsIndex { get; set; }

    internal bool AwaitsContacts { get; set; }

    private protected abstract Cuboid LocalBounds { get; }

    internal bool IsOn(int layerMask) => (layerMask & (1 << Owner.Layer)) != 0;

    internal void AnnounceContact(HitShape other, bool began) => Announce(began ? _entered : _exited, other);

    internal void AnnouncePointer(bool over)
    {
        if ((over ? PointerEntered : PointerExited) is { } listeners)
        {
            Runtime.Guard(listeners);
        }
    }

    protected override void OnEnable()
    {
        _system = Runtime.Get<PhysicsSystem>();
        _system.Add(this);
        Transform.Moved += Invalidate;
    }

    protected override void OnDisable()
    {
        Transform.Moved -= Invalidate;
        _system?.Remove(this);
        _system = null;
    }

    private protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        Invalidate();
    }

    private static void Announce(Action<HitShape>? listeners, HitShape other)
    {
        if (listeners is not null)
        {
            Runtime.Guard(listeners, other);
        }
    }

    private void Invalidate() => _system?.Invalidate(this);
}
