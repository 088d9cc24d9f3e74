/*
 * Start runs a routine's first step at once and then queues it; Resume advances those whose wait
 * is over and moves each to the back. Stopped routines stay listed until Resume sweeps them out.
 */
namespace Brindlemoor.Engine;

/// <summary>Resumes routines in the order in which they began their waits.</summary>
internal sealed class RoutineScheduler : EngineSystem
{
    private readonly List<Routine?> _waiting = [];

    public Routine Start(Component component, IEnumerator<Wait> steps)
    {
        var routine = new Routine(component, steps);
        routine.Advance(first: true);
        if (!component.Exists())
        {
            routine.Stop();
        }
        _waiting.Add(routine);
        return routine;
    }

    public void StopAll(Component component)
    {
        foreach (var routine in _waiting)
        {
            if (routine?.Component == component)
            {
                routine.Stop();
            }
        }
    }

    public void Resume()
    {
        // The count is fixed first, so routines queued during the loop are left for the next call.
        // If B of A, B, C advances, the list becomes A, null, C, B and is swept to A, C, B.
        for (int i = 0, count = _waiting.Count; i < count; i++)
        {
            if (_waiting[i] is { IsRunning: true } routine && routine.Advance())
            {
                _waiting[i] = null;
                _waiting.Add(routine);
            }
        }
        _waiting.RemoveAll(static routine => routine is not { IsRunning: true });
    }
}
