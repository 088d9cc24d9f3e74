namespace Brindlemoor.Engine;

/// <summary>Work spread over frames. It ends early when its component is destroyed or its object deactivated.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private long _lastFrame;

    internal Routine(Component component, IEnumerator<Wait> steps) => (Component, _steps) = (component, steps);

    public bool IsRunning { get; private set; } = true;

    internal Component Component { get; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs on to the next wait if the current one is over, and tells whether it did.</summary>
    internal bool Advance(bool first = false)
    {
        try
        {
            if (!first && (_lastFrame == Clock.Frame || !_steps.Current.IsOver))
            {
                return false;
            }
            _lastFrame = Clock.Frame;
            if (!_steps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
        return true;
    }
}
