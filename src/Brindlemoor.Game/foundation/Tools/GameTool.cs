namespace Steadfold;

/// <summary>
/// Runs routines and delayed calls for code that has no component of its own. They end with the scene.
/// </summary>
public static class GameTool
{
    public static Routine StartRoutine(IEnumerator<Wait> steps) => GameToolHost.Inst.StartRoutine(steps);

    public static void StopRoutine(Routine routine) => GameToolHost.Inst.StopRoutine(routine);

    public static Routine WaitFor(float duration, Action? callback)
    {
        return GameToolHost.Inst.RunAfterSeconds(callback, duration);
    }

    public static Routine WaitUntil(Func<bool> condition, Action? callback)
    {
        return StartRoutine(Extensions.CallAfter(Wait.Until(condition), 1, callback));
    }
}
