namespace Brindlemoor.Engine;

/// <summary>The objects that carry each tag, so that counting them needs no walk through the scene.</summary>
internal static class Tags
{
    private static readonly Dictionary<string, HashSet<SceneObject>> Carriers = [];

    static Tags() => Statics.OnReset(() =>
    {
        lock (Carriers)
        {
            Carriers.Clear();
        }
    });

    public static void Move(SceneObject carrier, string from, string to)
    {
        lock (Carriers)
        {
            if (from.Length > 0 && Carriers.TryGetValue(from, out var old))
            {
                old.Remove(carrier);
            }
            if (to.Length > 0 && !carrier.IsDestroyed)
            {
                if (!Carriers.TryGetValue(to, out var carriers))
                {
                    Carriers[to] = carriers = [];
                }
                carriers.Add(carrier);
            }
        }
    }

    /// <summary>The active objects of the current and the lasting scene that carry a tag.</summary>
    public static int Count(string tag, Scene current, Scene lasting)
    {
        lock (Carriers)
        {
            if (!Carriers.TryGetValue(tag, out var carriers))
            {
                return 0;
            }
            var count = 0;
            foreach (var carrier in carriers)
            {
                if (carrier.ActiveInScene && (carrier.Scene == current || carrier.Scene == lasting))
                {
                    count++;
                }
            }
            return count;
        }
    }
}
