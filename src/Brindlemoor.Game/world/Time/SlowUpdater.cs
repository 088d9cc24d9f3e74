namespace Brindlemoor;

/// <summary>A component whose work is due a few times a second rather than every frame.</summary>
public abstract class SlowUpdater : DestroyDelegator
{
    public float SlowUpdatesPerSecond = 4;

    private float update_timer;

    protected virtual void SlowUpdate()
    {
    }

    protected override void OnUpdate()
    {
        update_timer += Clock.Delta;
        if (update_timer > 1 / SlowUpdatesPerSecond)
        {
            update_timer = 0;
            SlowUpdate();
        }
    }
}
