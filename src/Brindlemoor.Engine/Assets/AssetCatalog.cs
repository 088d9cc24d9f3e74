using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>All loaded content, in a fixed order: by file, then as written.</summary>
public sealed class AssetCatalog
{
    private readonly List<Asset> _assets = [];
    private readonly Dictionary<string, List<Asset>> _byName = [];
    private readonly Dictionary<long, Asset> _bySaveId = [];

    internal AssetCatalog(IReadOnlyList<string> folders, IReadOnlyList<Assembly> assemblies) =>
        (Folders, Assemblies) = (folders, assemblies);

    public IReadOnlyList<string> Folders { get; }
    public IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>Loads a content folder whose files may name the types of the engine and of the given assemblies.</summary>
    /// <exception cref="ContentException">With every problem found.</exception>
    public static AssetCatalog Read(string folder, params Assembly[] assemblies) => Read([folder], assemblies);

    /// <summary>Loads several folders as one body of content.</summary>
    public static AssetCatalog Read(IReadOnlyList<string> folders, params Assembly[] assemblies)
    {
        var catalog = new AssetCatalog(folders, [.. assemblies.Prepend(typeof(Asset).Assembly).Distinct()]);
        new ContentLoader(catalog).Load();
        return catalog;
    }

    /// <summary>Loads one class of asset and skips all else, for tools that do not know the game's types.</summary>
    public static AssetCatalog ReadOnlyKind<T>(string folder)
        where T : Asset
    {
        var catalog = new AssetCatalog([folder], [typeof(Asset).Assembly]);
        new ContentLoader(catalog) { OnlyKind = typeof(T) }.Load();
        return catalog;
    }

    /// <summary>The asset at a path without extension, or null.</summary>
    public T? Load<T>(string path)
        where T : Asset => Candidates(path).OfType<T>().FirstOrDefault(asset => asset.Path == path);

    /// <summary>Every asset of a class and its subclasses at any depth under a folder; "" is all content.</summary>
    public List<T> LoadAll<T>(string folder = "")
        where T : Asset
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. _assets.OfType<T>().Where(asset => asset.Path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>The asset of a name, or null. Leading folders tell namesakes apart.</summary>
    public T? Named<T>(string name)
        where T : Asset => Matching(name).OfType<T>().FirstOrDefault();

    public Asset? BySaveId(long id) => _bySaveId.GetValueOrDefault(id);

    internal IEnumerable<Asset> Matching(string name) =>
        Candidates(name).Where(asset => asset.Path == name || asset.Path.EndsWith("/" + name, StringComparison.Ordinal));

    internal void Add(Asset asset)
    {
        _assets.Add(asset);
        _byName.TryAdd(asset.Name, []);
        _byName[asset.Name].Add(asset);
    }

    internal bool TryIdentify(Asset asset, string stableName)
    {
        asset.SaveId = StableHash.Of(stableName);
        return _bySaveId.TryAdd(asset.SaveId, asset);
    }

    private List<Asset> Candidates(string path) => _byName.GetValueOrDefault(path[(path.LastIndexOf('/') + 1)..]) ?? [];
}
