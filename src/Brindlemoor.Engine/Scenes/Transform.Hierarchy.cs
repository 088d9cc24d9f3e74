namespace Brindlemoor.Engine;

public sealed partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children ?? (IReadOnlyList<Transform>)Array.Empty<Transform>();

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            _parent?.Owner.NotifyChildrenChanged();
        }
    }

    private List<Transform> Siblings => _parent is null ? Owner.Scene.RootList : _parent._children ??= [];

    /// <summary>Moves the object under another, as its last child, or makes it a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        ThrowIfDestroyed();
        if (parent == _parent)
        {
            return;
        }
        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException($"{Owner} cannot be moved under itself.", nameof(parent));
        }

        var (position, rotation, scale, former) = (Position, Rotation, Scale, _parent);
        Unlink();
        Link(parent);
        if (keepWorldPlace)
        {
            var parentScale = parent?.Scale ?? Vector3.One;
            (Position, Rotation) = (position, rotation);
            LocalScale = parentScale.X * parentScale.Y * parentScale.Z == 0 ? _localScale : scale / parentScale;
        }
        Owner.NotifyReparented(parent?.Owner.Scene ?? Owner.Scene);
        former?.Owner.NotifyChildrenChanged();
        parent?.Owner.NotifyChildrenChanged();
    }

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of a name, active or not; slashes lead further down.</summary>
    public Transform? Find(string path) =>
        path.Split('/').Aggregate<string, Transform?>(
            this, (level, name) => level?._children?.Find(child => child.Owner.Name == name));

    internal void Link(Transform? parent)
    {
        _parent = parent;
        Siblings.Add(this);
        Invalidate();
    }

    internal void Unlink()
    {
        // From the end, since an object is most often moved right after it was made.
        var index = Siblings.LastIndexOf(this);
        if (index >= 0)
        {
            Siblings.RemoveAt(index);
        }
    }
}
