namespace Brindlemoor.Engine;

public static partial class SaveStore
{
    private static readonly Dictionary<string, KeyedFile> Cache = [];
    private static readonly Dictionary<string, string> SetAsideFiles = [];

    static SaveStore() => Statics.OnReset(() =>
    {
        Cache.Clear();
        SetAsideFiles.Clear();
    });

    /// <summary>Reads a file into memory, unless it is there already, and answers its save version.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static int CacheFile(SaveStoreSettings file) => Cached(file.Path).Version;

    /// <summary>Writes the copy in memory, if there is one, to disk.</summary>
    public static void StoreCachedFile(SaveStoreSettings file)
    {
        if (Cache.TryGetValue(file.Path, out var copy))
        {
            copy.Write(PathOf(file.Path));
        }
    }

    /// <summary>Stores scene objects under a key, in the order given, and answers whether that worked.</summary>
    public static bool SaveScene(
        string key, IEnumerable<SavedObject> objects, ReferenceTable references, SaveStoreSettings file) =>
        Put(key, json => SceneWriter.Write(json, objects, references), file);

    /// <summary>
    /// Writes scene objects as <see cref="SaveScene"/> would, into nothing and with ids of their own, so that the first
    /// save of a new world does not stall on code that runs for the first time. It changes no file and no id.
    /// </summary>
    public static void RehearseScene(string key, IEnumerable<SavedObject> objects) =>
        KeyedFile.Rehearse(key, json => SceneWriter.Write(json, objects, new ReferenceTable()));

    /// <summary>Reads and checks the scene objects under a key, and changes nothing in the scene.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or lacks the key.</exception>
    public static SavedScene LoadScene(string key, SaveStoreSettings file)
    {
        var content = file.Location == SaveLocation.Cache ? Cached(file.Path) : KeyedFile.Read(PathOf(file.Path));
        return content.Values.TryGetValue(key, out var bytes)
            ? new SavedScene(bytes)
            : throw new InvalidDataException($"The file has no key '{key}'.");
    }

    // Even a write reads the disk first. A copy holding only the new key would hide the rest of the file.
    private static KeyedFile Cached(string file)
    {
        if (!Cache.TryGetValue(file, out var copy))
        {
            Cache[file] = copy = KeyedFile.Read(PathOf(file));
        }
        return copy;
    }
}
