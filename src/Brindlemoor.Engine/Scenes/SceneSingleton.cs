namespace Brindlemoor.Engine;

/// <summary>A manager of which a scene holds one.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? _instance;

    static SceneSingleton() => Statics.OnReset(() => _instance = null);

    /// <summary>The scene's one, known before its creation hook runs, or else a new one on an object of its own.</summary>
    public static T Instance => Existing ?? (T)new SceneObject(typeof(T).Name).Add(typeof(T));

    /// <summary>The scene's one, or null. Never creates.</summary>
    public static T? Existing => _instance.OrNull();

    internal override void OnAdmitted() => _instance = Existing ?? (T)this;

    /// <summary>Takes the place of whichever one was known first.</summary>
    protected void BecomeInstance() => _instance = (T)this;
}

/// <summary>A manager that outlives scene changes. A later scene's own copy is dropped before it is created.</summary>
public abstract class PersistentSingleton<T> : SceneSingleton<T>
    where T : PersistentSingleton<T>
{
    internal override void OnAdmitted()
    {
        base.OnAdmitted();
        if (Existing == this)
        {
            Owner.KeepAcrossScenes();
        }
        else
        {
            Owner.Remove(this);
        }
    }
}
