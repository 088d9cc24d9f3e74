namespace Brindlemoor.Engine;

/// <summary>One ability of a scene object. Subclasses override the hooks that they need and no others.</summary>
public abstract partial class Component : EngineObject
{
    private SceneObject _owner = null!;
    private bool _enabled = true;
    private bool _hasRoutines;

    /// <summary>The object that carries this component. It may itself have been destroyed.</summary>
    public SceneObject Owner => _owner;

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _owner.Transform;
        }
    }

    /// <summary>A disabled component is created, but not started or updated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsCreated)
            {
                Refresh();
            }
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => _owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => _owner.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => _owner.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => _owner.GetAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParent{T}"/>
    public T? GetInParent<T>()
        where T : class => _owner.GetInParent<T>();

    /// <summary>Starts a routine, which runs at once to its first wait.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        ThrowIfDestroyed();
        _hasRoutines = true;
        return Runtime.Get<RoutineScheduler>().Start(this, steps);
    }

    public void StopRoutines()
    {
        if (_hasRoutines)
        {
            Runtime.Get<RoutineScheduler>().StopAll(this);
        }
    }

    /// <summary>
    /// Takes the component out of the update and late passes until <see cref="Wake"/>, so that one with nothing to do
    /// costs nothing. Everything else about it stays as it is. A woken component is updated again from the next frame.
    /// </summary>
    protected void Rest() => SetResting(true);

    /// <inheritdoc cref="Rest"/>
    protected void Wake() => SetResting(false);

    /// <summary>Destroys this component alone at the end of the frame. For the whole object, destroy <see cref="Owner"/>.</summary>
    public void Detach() => Runtime.Get<Stage>().DestroyLater(this);

    public override string ToString() => $"{_owner?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active, with its siblings, children and authored values in place.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>The object is still whole. <c>Owner.Scene.IsLoaded</c> is false when the scene is going with it.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The object, or one of its ancestors, got another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child came, went or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }
}
