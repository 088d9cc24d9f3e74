namespace Brindlemoor.Engine;

/// <summary>Returns static registries and caches to a fresh process's state between runs.</summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Called once, from the static constructor of the class that keeps the state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void Reset()
    {
        // A reset can be the first to touch another class, which then registers.
        for (var i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }
}
