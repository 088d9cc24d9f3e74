namespace Brindlemoor;

/// <summary>Changes to a stored value that have to read it first.</summary>
public static class SaveExtensions
{
    public static void AddToList<T>(string key, string file, T item, bool unique)
    {
        var list = SaveStore.Load<List<T>>(key, file, []);
        if (unique && list.Contains(item))
        {
            return;
        }
        list.Add(item);
        SaveStore.Save(key, list, file);
    }
}
