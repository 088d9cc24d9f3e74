namespace Brindlemoor;

/// <summary>Tells its subscribers that its object is going away, unless the whole scene is going with it.</summary>
public class DestroyDelegator : Component
{
    public delegate void DestroyDelegate();

    public event DestroyDelegate? OnDestroyDelegate;

    protected override void OnDestroy()
    {
        if (Owner.Scene.IsLoaded)
        {
            OnDestroyDelegate?.Invoke();
        }
    }
}
