namespace Brindlemoor;

public static partial class Extensions
{
    /// <summary>
    /// Runs an action in a later frame, unless the host ends first. Game speed and pause do not count.
    /// </summary>
    public static Routine RunAfterSeconds(this Component host, Action? functionToRun, float delayForSeconds)
    {
        return host.Run(CallAfter(Wait.Seconds(delayForSeconds), 1, functionToRun));
    }

    /// <summary>Runs an action after some frames, or at once for none, unless the host ends first.</summary>
    public static Routine RunAfterFrames(this Component host, Action? functionToRun, int delayForFrames = 1)
    {
        return host.Run(CallAfter(Wait.NextFrame, delayForFrames, functionToRun));
    }

    /// <summary>Runs an action on a value that is neither null nor destroyed.</summary>
    public static void Let<T>(this T? obj, Action<T> runIfNotNull, bool errorIfNull = false)
    {
        if (obj is not null && (obj is not EngineObject engineObject || engineObject.Exists()))
        {
            runIfNotNull(obj);
        }
        else if (errorIfNull)
        {
            Log.Error("unexpected null");
        }
    }

    /// <summary>Replaces the listeners that code has added. Those bound in content stay.</summary>
    public static void SetListener(this Signal signal, Action call)
    {
        signal.Clear();
        signal.Add(call);
    }

    /// <inheritdoc cref="SetListener(Signal, Action)"/>
    public static void SetListener<T>(this Signal<T> signal, Action<T> call)
    {
        signal.Clear();
        signal.Add(call);
    }

    public static void DestroyAllChildren(this SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            child.Owner.Destroy();
        }
    }

    internal static IEnumerator<Wait> CallAfter(Wait wait, int times, Action? action)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
        }
        action?.Invoke();
    }
}
