namespace Brindlemoor.Engine;

/// <summary>A named thing in a scene: a transform, components and children.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private readonly Transform _transform = new();
    private bool _active = true;

    /// <summary>Makes an empty object in the current scene, or under a parent.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent?.Owner.Scene ?? Scene.Current, parent)
    {
        parent?.Owner.NotifyChildrenChanged();
    }

    internal SceneObject(string name, Scene scene, Transform? parent, bool active = true)
    {
        Name = name;
        Scene = scene;
        _active = active;
        ActiveInScene = active && (parent?.Owner.ActiveInScene ?? true);
        Attach(_transform);
        _transform.Link(parent);
    }

    public string Name { get; set; }
    public string Tag
    {
        get;
        set
        {
            if (field != value)
            {
                Tags.Move(this, field, value);
                field = value;
            }
        }
    } = "";

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Scene Scene { get; private set; }

    /// <summary>The template that was instantiated to make this object; null for its children and for authored objects.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The names that lead to this object in its scene's file; null when it was made while playing.</summary>
    public string? AuthoredPath { get; internal set; }

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _transform;
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            ThrowIfDestroyed();
            if (_active != value)
            {
                _active = value;
                FollowParentActivity();
            }
        }
    }

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    public T Add<T>()
        where T : Component, new() => Admit(new T());

    public Component Add(Type type) => Admit((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component whose values are already set, so that its creation hook sees them.</summary>
    public T Add<T>(T component)
        where T : Component => Admit(component);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Destroys the object and its children at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy() => Runtime.Get<Stage>().DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        EndTree();
        var parent = _transform.Parent;
        _transform.Unlink();
        BuryTree();
        parent?.Owner.NotifyChildrenChanged();
    }

    /// <summary>Makes this a root that outlives scene changes.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        _transform.Unlink();
        MoveTreeTo(Runtime.Get<Stage>().Lasting);
        _transform.Link(null);
    }

    public override string ToString() => Name;
}
