namespace Brindlemoor.Engine;

/// <summary>Holds the live objects and takes them through starting, updating, destruction and scene changes.</summary>
internal sealed class Stage : EngineSystem
{
    /// <summary>
    /// A scene with fewer objects at its root than this, such as a loading screen, leaves too little behind to be
    /// worth a collection of the managed heap, and the start would pay for one.
    /// </summary>
    private const int CollectedSceneRoots = 100;

    /// <summary>Set when a large scene gave way to a small one, until a large one has loaded after it.</summary>
    private bool _largeSceneLeft;

    /// <summary>
    /// Set when a large scene has loaded after a loading screen, as a village does after a reload, until the end of its
    /// next frame. What its loading read and built, some 20 MB of a village, is let go only in that frame: a collection
    /// in the frame of the load would move it into the oldest generation, where the runtime would keep it committed
    /// until much later. The first start has no scene before it, so it pays nothing.
    /// </summary>
    private bool _collectionDue;

    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<EngineObject> _doomed = new();
    private readonly TickList _update = new(TickPasses.Update);
    private readonly TickList _late = new(TickPasses.Late);

    public Scene Current { get; private set; } = new("");

    /// <summary>Holds the objects that outlive scene changes.</summary>
    public Scene Lasting { get; } = new("Lasting");

    public Template? NextScene { get; set; }
    public Signal<Scene> Loaded { get; } = new();

    /// <summary>How many places in the frame's passes are taken; idle components take none.</summary>
    public int Ticked => _update.Count + _late.Count;

    public void Schedule(Component component, bool started)
    {
        if (started)
        {
            _update.Add(component);
            _late.Add(component);
        }
        else
        {
            _unstarted.Enqueue(component);
        }
    }

    public void StartPending()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component.TryStart())
            {
                Schedule(component, started: true);
            }
        }
    }

    public void Update()
    {
        StartPending();
        _update.Run();
    }

    public void LateUpdate()
    {
        StartPending();
        _late.Run();
    }

    public void DestroyLater(EngineObject target)
    {
        target.IsDoomed = true;
        _doomed.Enqueue(target);
    }

    /// <summary>Carries out what was deferred to the end of the frame.</summary>
    public void Settle()
    {
        DestroyDoomed();
        if (NextScene is null && _collectionDue)
        {
            _collectionDue = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (NextScene is { } next)
        {
            NextScene = null;
            var ended = Unload();
            Load(next);
            DestroyDoomed();
            // A scene change is a long frame already, and the scene before has let go of its native memory.
            NativeHeap.Trim();
            if (ended < CollectedSceneRoots)
            {
                _collectionDue = _largeSceneLeft && Current.RootList.Count >= CollectedSceneRoots;
                _largeSceneLeft &= !_collectionDue;
                return;
            }
            _collectionDue = false;

            // What a large scene leaves behind has lived long enough to reach the oldest generation, which the
            // runtime would otherwise collect only much later.
            if (Current.RootList.Count < CollectedSceneRoots)
            {
                // A small scene, such as a loading screen, shows while the next large one is readied, so the game can
                // stop for a collection that also compacts the heap and hands the room that was freed back to the
                // system; a collection beside the game's thread leaves it committed, some 40 MB after a village.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                _largeSceneLeft = true;
                Scene.RaiseLargeSceneLeft();
            }
            else
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }
        }
    }

    public void Broadcast(Action<Component> message)
    {
        Component[] audience = [.. Scene.FindAll<Component>()];
        foreach (var component in audience.OrderBy(component => component.Traits.Order))
        {
            message(component);
        }
    }

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var target))
        {
            (target as SceneObject)?.DestroyNow();
            (target as Component)?.Owner.Remove((Component)target);
        }
    }

    /// <summary>Answers how many objects at the root of the scene came to their end.</summary>
    private int Unload()
    {
        Current.IsLoaded = false;
        var roots = Current.RootList;

        // Everything hears of its end before anything is missing, and what those hooks create goes too.
        var ended = new HashSet<Transform>();
        while (roots.FindAll(root => !ended.Contains(root)) is { Count: > 0 } batch)
        {
            ended.UnionWith(batch);
            batch.ForEach(root => root.Owner.EndTree());
        }
        roots.ForEach(root => root.Owner.BuryTree());
        roots.Clear();
        return ended.Count;
    }

    private void Load(Template template)
    {
        Current = new Scene(template.Name);
        foreach (var root in template.BuildScene(Current))
        {
            root.RefreshTree();
        }
        Loaded.Raise(Current);
        StartPending();
    }
}
