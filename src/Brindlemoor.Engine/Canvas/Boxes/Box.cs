namespace Brindlemoor.Engine.Canvas;

/// <summary>The rectangle of an object on a canvas: where it is anchored and how large it wants to be.</summary>
/// <remarks>
/// Box space has y up and its origin at the pivot. The transform's scale and angle act about the pivot and never change
/// the layout. On a screen canvas a transform's world position is in screen pixels.
/// </remarks>
public sealed partial class Box : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _offset;
    private Vector2 _placedAt;

    /// <summary>Sets both anchors, and the pivot unless one was given.</summary>
    public Anchor Anchor
    {
        get;
        set
        {
            field = value;
            (AnchorMin, AnchorMax) = CornersOf(value);
        }
    }

    /// <summary>The lower left anchor, as fractions of the parent.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor. On an axis where the two differ, the box stretches between them.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the box that stands at its position, as fractions; by default it follows the anchors.</summary>
    public Vector2 Pivot
    {
        get => GivenPivot ?? (AnchorMin + AnchorMax) / 2;
        set => GivenPivot = value;
    }

    /// <summary>The size asked for. An axis left at 0 fits the content; a stretched axis ignores it.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>The largest size; an axis left at 0 has no limit.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); }

    /// <summary>Room kept around the box: from the parent's edges, or from its neighbours in a layout.</summary>
    public Edges Margin { get; set => Change(ref field, value); }

    /// <summary>This box's share of the room that is left over along its parent's row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Keeps the box to its anchors inside a layout, and out of its parent's size.</summary>
    public bool Floating
    {
        get;
        set
        {
            field = value;
            Parent?.OnChildrenChanged();
        }
    }

    /// <summary>Cuts the children off at the box's edges, for drawing and for the pointer.</summary>
    public bool Clip { get; set; }

    /// <summary>How far the box stands from where its anchors or its layout put it. Moving the transform changes it.</summary>
    public Vector2 Offset
    {
        get => _offset + (LocalPoint - _placedAt);
        set
        {
            MoveTo(_placedAt - _offset + value);
            _offset = value;
        }
    }

    /// <summary>The rectangle in box space, as of the last layout; <see cref="LayOutNow"/> brings it up to date.</summary>
    public Rect Rect => new(-Pivot.X * _laidSize.X, -Pivot.Y * _laidSize.Y, _laidSize.X, _laidSize.Y);

    /// <summary>The size of <see cref="Rect"/>.</summary>
    public Vector2 ActualSize => _laidSize;

    /// <summary>The middle of the laid-out rectangle in the world: in screen pixels on a screen canvas.</summary>
    public Vector2 WorldCentre
    {
        get
        {
            LayOutNow();
            return ToWorld(Rect.Center);
        }
    }

    private Vector2? GivenPivot { get; set => Change(ref field, value); }

    private Vector2 LocalPoint => Transform.LocalPosition.XY();

    /// <summary>
    /// The box of an object. One that has none gets a box of its parent's size, which covers the parent unless the object
    /// has a position of its own.
    /// </summary>
    public static Box Of(SceneObject owner) => owner.Get<Box>()
        ?? owner.Add(new Box { Anchor = Anchor.Fill, _staysPut = owner.Transform.LocalPosition != Vector3.Zero });

    /// <summary>Makes a new object with a box under <paramref name="parent"/>.</summary>
    public static Box Create(string name, Transform parent, Anchor anchor = Anchor.Centre) =>
        new SceneObject(name, parent).Add(new Box { Anchor = anchor });

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Transform.PlaneMatrix);

    /// <summary>A world point (a screen pixel on a screen canvas) in box space; zero while the box is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Transform.PlaneMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Transform.PlaneMatrix, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    private static (Vector2 Min, Vector2 Max) CornersOf(Anchor anchor) => anchor switch
    {
        Anchor.Top => (new(0.5f, 1), new(0.5f, 1)),
        Anchor.Bottom => (new(0.5f, 0), new(0.5f, 0)),
        Anchor.Left => (new(0, 0.5f), new(0, 0.5f)),
        Anchor.Right => (new(1, 0.5f), new(1, 0.5f)),
        Anchor.TopLeft => (new(0, 1), new(0, 1)),
        Anchor.TopRight => (new(1, 1), new(1, 1)),
        Anchor.BottomLeft => (new(0, 0), new(0, 0)),
        Anchor.BottomRight => (new(1, 0), new(1, 0)),
        Anchor.TopEdge => (new(0, 1), new(1, 1)),
        Anchor.BottomEdge => (new(0, 0), new(1, 0)),
        Anchor.LeftEdge => (new(0, 0), new(0, 1)),
        Anchor.RightEdge => (new(1, 0), new(1, 1)),
        Anchor.MiddleRow => (new(0, 0.5f), new(1, 0.5f)),
        Anchor.MiddleColumn => (new(0.5f, 0), new(0.5f, 1)),
        Anchor.Fill => (new(0, 0), new(1, 1)),
        _ => (Middle, Middle),
    };

    private void MoveTo(Vector2 point)
    {
        _placedAt = point;
        Transform.LocalPosition = point.WithZ(Transform.LocalPosition.Z);
    }

    private void Change<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            Invalidate();
        }
    }
}
