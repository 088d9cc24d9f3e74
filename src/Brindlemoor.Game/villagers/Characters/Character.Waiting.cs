namespace Steadfold;

public partial class Character
{
    private const float SlowestGameSpeed = 0.001f;

    private bool is_waiting;
    private Routine? wait_routine;

    public bool IsWaiting() => is_waiting;

    public void Wait() => is_waiting = true;

    /// <summary>Ends the wait. The callback of a timed wait is dropped, so that it cannot outlive its action.</summary>
    public void StopWait()
    {
        is_waiting = false;
        wait_routine?.Stop();
        wait_routine = null;
    }

    /// <summary>Stands still for some seconds at normal game speed. Ignored while already waiting.</summary>
    public void WaitFor(float duration, Action? callback = null)
    {
        if (is_waiting)
        {
            return;
        }
        StopMove();
        is_waiting = true;
        var speed = TheGame.Get().GetSpeedMultiplier();
        wait_routine = Run(WaitRoutine(speed > SlowestGameSpeed ? duration / speed : 0, callback));
    }

    private IEnumerator<Wait> WaitRoutine(float seconds, Action? callback)
    {
        yield return Brindlemoor.Engine.Wait.Seconds(seconds);
        is_waiting = false;
        wait_routine = null;
        callback?.Invoke();
    }
}
