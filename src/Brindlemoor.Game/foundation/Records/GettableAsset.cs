namespace Brindlemoor;

/// <summary>The base of records that can list all of their kind, wherever in the content they lie.</summary>
public abstract class GettableAsset<T> : Asset
    where T : Asset
{
    private static readonly VarCache<List<T>> list = new(() => Load(""));

    static GettableAsset() => Statics.OnReset(list.Invalidate);

    public static List<T> Load(string folder) => [.. Assets.LoadAll<T>(folder)];

    /// <summary>The same list on every call. Callers only read it.</summary>
    public static List<T> GetAll() => list.Value;
}
