namespace Brindlemoor.Engine;

/// <summary>State and per-frame work that belong to the whole run. Reached through <see cref="Runtime.Get{T}"/>.</summary>
public abstract class EngineSystem
{
    /// <summary>Within each step of the frame, systems of lower order go first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Before any component's update.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>After updates and routines, before the late pass.</summary>
    protected internal virtual void AfterUpdate()
    {
    }

    /// <summary>After the late pass, destruction and any scene change: the last thing before drawing.</summary>
    protected internal virtual void EndFrame()
    {
    }

    /// <summary>When the run stops.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
