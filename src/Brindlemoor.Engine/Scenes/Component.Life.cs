/*
 * Moves a component through its hooks by comparing its flags with its object's state. Refresh
 * creates, enables or disables it and hands it to the Stage, which calls TryStart before its first
 * tick. End runs the closing hooks, and Bury then marks it destroyed. Flags change before the hook
 * they belong to, so a hook can re-enter Refresh without running twice.
 */
namespace Brindlemoor.Engine;

public abstract partial class Component
{
    private bool _started;
    private bool _ended;

    internal bool IsCreated { get; private set; }
    internal TickPasses Listed { get; set; }

    /// <summary>Set while the component sits out the frame's passes; see <see cref="Component.Rest"/>.</summary>
    internal bool IsResting { get; private set; }
    internal ComponentTraits Traits { get; private set; } = null!;

    internal void AttachTo(SceneObject owner)
    {
        _owner = owner;
        Traits = ComponentTraits.Of(GetType());
    }

    /// <summary>The component has joined a scene; nothing in that scene may have been created yet.</summary>
    internal virtual void OnAdmitted()
    {
    }

    /// <summary>Runs whichever hooks bring the component in line with its flags and its object's.</summary>
    internal void Refresh()
    {
        // Setting Enabled inside OnCreate re-enters Refresh, because IsCreated is already true.
        if (!IsCreated && !_ended && _owner.ActiveInScene)
        {
            IsCreated = true;
            Runtime.Guard(static component => component.OnCreate(), this);
        }

        // Read after OnCreate, so a component that disables itself there never gets OnEnable.
        var live = _enabled && !_ended && _owner.ActiveInScene;
        if (live == IsLive)
        {
            return;
        }
        IsLive = live;
        if (live)
        {
            // A component that has started returns straight to the tick lists; a new one queues
            // for OnStart first.
            Runtime.Get<Stage>().Schedule(this, _started);
            Runtime.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Runtime.Guard(static component => component.OnDisable(), this);
        }
    }

    private protected void SetResting(bool resting)
    {
        if (resting == IsResting)
        {
            return;
        }
        IsResting = resting;
        // One not yet started, or not live, needs nothing here: TryStart or Refresh leads to its
        // scheduling later.
        if (!resting && IsLive && _started)
        {
            Runtime.Get<Stage>().Schedule(this, started: true);
        }
    }

    internal bool TryStart()
    {
        // Queue entries can be stale. Enabling, disabling and enabling again before the start
        // queues the component twice, and the second entry is turned away here.
        if (!IsLive || _started)
        {
            return false;
        }
        _started = true;
        Runtime.Guard(static component => component.OnStart(), this);
        return true;
    }

    internal void Tick(TickPasses pass)
    {
        if (pass == TickPasses.Update)
        {
            OnUpdate();
        }
        else
        {
            OnLateUpdate();
        }
    }

    /// <summary>Runs the last hooks, while the object is still whole.</summary>
    internal void End()
    {
        if (_ended)
        {
            return;
        }
        // With this set, Refresh can only disable: a live component gets OnDisable before
        // OnDestroy, and one never created gets neither.
        _ended = true;
        Refresh();
        if (IsCreated)
        {
            Runtime.Guard(static component => component.OnDestroy(), this);
        }
    }

    internal void Bury()
    {
        // Kept apart from End because Transform and Run throw once IsDestroyed is set, and the
        // closing hooks may still use them.
        StopRoutines();
        IsDestroyed = true;
    }

    internal void NotifyParentChanged() => Notify(static component => component.OnParentChanged());

    internal void NotifyChildrenChanged() => Notify(static component => component.OnChildrenChanged());

    internal void NotifyAppPause(bool paused) => Notify(component => component.OnAppPause(paused));

    internal void NotifyAppQuit() => Notify(static component => component.OnAppQuit());

    private void Notify(Action<Component> hook)
    {
        if (IsCreated && !_ended)
        {
            Runtime.Guard(hook, this);
        }
    }
}
