/*
 * Turns content folders into the assets of a catalog in passes that must keep their order.
 * Discover makes an empty asset for each file or YAML entry and remembers its source map, then
 * AssignSaveIds names them for saves. Fill next compiles each map into its asset, calling back
 * into Reference and Inherit for links and parents. OnLoaded runs last, and only if nothing has
 * failed. Problems gather along the way and are thrown together at the end.
 */
using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>Fills a catalog: first every asset is made, then each is filled in, so that references may be cyclic.</summary>
internal sealed class ContentLoader
{
    private const string Extends = "extends";

    // String tables are YAML too, but they are not assets.
    private const string StringsFolder = "strings/";

    private readonly OrderedSet<string> _problems = [];
    /// <summary>
    /// Each asset with its map as written, before inheritance, or null for an asset that is a whole
    /// file. Kept in the order of making, so Load can walk it by index while Create appends to it.
    /// </summary>
    private readonly OrderedDictionary<Asset, MapNode?> _sources = [];
    /// <summary>
    /// A map met a second time gives the asset already made for it, not a twin.
    /// </summary>
    private readonly Dictionary<MapNode, Asset> _writtenInPlace = [];
    /// <summary>
    /// The parents being expanded at this moment; meeting one again means a cycle.
    /// </summary>
    private readonly HashSet<Asset> _inheriting = [];
    private readonly AssetCatalog _catalog;

    public ContentLoader(AssetCatalog catalog)
    {
        _catalog = catalog;
        Types = new TypeTable(catalog.Assemblies);
    }

    public TypeTable Types { get; }

    /// <summary>When set, entries of any other class are skipped.</summary>
    public Type? OnlyKind { get; init; }

    public void Load()
    {
        foreach (var folder in _catalog.Folders)
        {
            Discover(folder);
        }
        // Only discovered assets exist at this point; those written in place get their ids in
        // Reference.
        AssignSaveIds();

        // Filling in an asset can add those that are written inside it.
        for (var i = 0; i < _sources.Count; i++)
        {
            var (asset, source) = _sources.GetAt(i);
            if (source is not null)
            {
                Attempt(() => Fill(asset, source));
            }
        }
        // OnLoaded may count on filled content, so it is skipped after any problem.
        if (_problems.Count == 0)
        {
            foreach (var asset in _sources.Keys)
            {
                Attempt(asset.OnLoaded, asset.Origin);
            }
        }
        if (_problems.Count > 0)
        {
            throw new ContentException(_problems);
        }
    }

    /// <summary>Notes a problem and carries on, so that one load reports them all.</summary>
    public void Attempt(Action step, string? origin = null)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            // A set, so a fault in a parent that shows up again for each heir is reported once.
            _problems.UnionWith(exception.Problems);
        }
        catch (Exception exception) when (origin is not null)
        {
            _problems.Add($"{origin}: {exception.GetBaseException().Message}");
        }
    }

    /// <summary>The asset that a node names, or the one that it spells out in place.</summary>
    public Asset Reference(Node node, Type type)
    {
        if (node is MapNode map)
        {
            if (!_writtenInPlace.TryGetValue(map, out var made))
            {
                var exact = map.Tag is null ? type : Types.Resolve(map.Tag, type, map);
                // The new asset is returned still empty; Create has put it in the sources, so the
                // loop in Load fills it later. It is not added to the catalog, so other content
                // cannot refer to it by name.
                _writtenInPlace[map] = made = Create(exact, map.Trail, map.Origin, map);
                _catalog.TryIdentify(made, $"{KindOf(exact).Name}:{map.Trail}");
            }
            return made;
        }

        var name = node.AsText();
        // Exactly one match will do. If 'barn' fits both a/barn and b/barn, the message lists both
        // paths, and writing 'a/barn' settles it.
        return _catalog.Matching(name).Where(type.IsInstanceOfType).ToList() switch
        {
            [var only] => only,
            [] => throw node.Unknown(type.Name, name, _sources.Keys.Where(type.IsInstanceOfType).Select(a => a.Name)),
            var several => throw node.Problem($"'{name}' may be {string.Join(" or ", several.Select(a => a.Path))}"),
        };
    }

    /// <summary>Lays a map over the entry that it extends, which <paramref name="expand"/> has expanded in turn.</summary>
    public MapNode Inherit(MapNode map, Type kind, Func<MapNode, MapNode> expand, Func<string, Node, Node, Node>? combine)
    {
        // Of several parents, the later ones are laid over the earlier.
        var parents = map[Extends]?.AsList().Select(reference => Expanded(reference, kind, expand)) ?? [];
        // With parents A and B, B is laid over A and the map over the result. Without parents the
        // map comes back alone.
        return parents.Append(map.Without(Extends)).Aggregate((under, over) => over.Over(under, combine));
    }

    private MapNode Expanded(Node reference, Type kind, Func<MapNode, MapNode> expand)
    {
        var parent = Reference(reference, kind);
        var source = _sources[parent] ?? throw reference.Problem($"'{parent}' is a file and cannot be extended");
        if (!_inheriting.Add(parent))
        {
            throw reference.Problem($"'{parent}' extends itself");
        }
        try
        {
            return expand(source);
        }
        finally
        {
            // Only a chain that returns to itself is a fault, so two entries may extend the same
            // parent in turn.
            _inheriting.Remove(parent);
        }
    }

    /// <summary>The class just below <see cref="Asset"/>: names need only be unique within it.</summary>
    private static Type KindOf(Type type) => type.BaseType == typeof(Asset) ? type : KindOf(type.BaseType!);

    private void Discover(string folder)
    {
        if (!Directory.Exists(folder))
        {
            // Not caught by Attempt, so a missing folder ends the load at once.
            throw new ContentException($"{folder}: the content folder is missing");
        }
        var fileTypes = Types.All
            .Where(type => type.IsSubclassOf(typeof(Asset)) && type.IsDefined(typeof(AssetFileAttribute), inherit: false))
            .ToDictionary(type => type.GetCustomAttribute<AssetFileAttribute>()!.Extension);
        // Sorted by ordinal value, so the catalog's order does not depend on the file system or
        // the language of the machine.
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith(StringsFolder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var fullPath = Path.GetFullPath(Path.Combine(folder, file));
            var extension = Path.GetExtension(file);
            if (fileTypes.TryGetValue(extension, out var type))
            {
                List(type, file[..^extension.Length], fullPath, $"{file}:1", null);
            }
            else if (extension == ".yaml")
            {
                Attempt(() => DiscoverEntries(file, fullPath));
            }
        }
    }

    private void DiscoverEntries(string file, string fullPath)
    {
        // The YAML file's own name is left out of the path: key Barn in maps/a.yaml becomes
        // maps/Barn, and in a file at the root just Barn.
        var folder = file[..(file.LastIndexOf('/') + 1)];
        foreach (var (key, node) in YamlReader.Read(fullPath, file).Entries)
        {
            // Compares the tag as text before any type is resolved, so entries with unknown types
            // do no harm; untagged ones are skipped too.
            if (OnlyKind is not null && node.Tag != OnlyKind.Name)
            {
                continue;
            }
            Attempt(() =>
            {
                var type = node.Tag is null ? typeof(Template) : Types.Resolve(node.Tag, typeof(Asset), node);
                List(type, folder + key, fullPath, node.Origin, node.AsMap());
            });
        }
    }

    private void List(Type type, string path, string file, string origin, MapNode? source)
    {
        var asset = Create(type, path[(path.LastIndexOf('/') + 1)..], origin, source);
        (asset.Path, asset.SourceFile) = (path, file);
        _catalog.Add(asset);
    }

    private Asset Create(Type type, string name, string origin, MapNode? source)
    {
        if (type.IsAbstract)
        {
            throw new ContentException($"{origin}: say with '!' which kind of {type.Name} this is");
        }
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        // Name can only be set at initialization in plain code, hence reflection. It must be set
        // before List adds the asset to the catalog, which indexes by name.
        typeof(Asset).GetProperty(nameof(Asset.Name))!.SetValue(asset, name);
        (asset.Origin, asset.Catalog) = (origin, _catalog);
        _sources[asset] = source;
        return asset;
    }

    private void AssignSaveIds()
    {
        foreach (var namesakes in _sources.Keys.GroupBy(asset => (Kind: KindOf(asset.GetType()).Name, asset.Name)))
        {
            // The bare name where it is enough, so that moving a file breaks no save.
            var unique = namesakes.Count() == 1;
            foreach (var asset in namesakes)
            {
                // Namesakes of one kind use their paths instead, so this fails when the paths are
                // equal too, or when two hashes collide. Either way the id already has an owner to
                // name in the message.
                if (!_catalog.TryIdentify(asset, $"{namesakes.Key.Kind}:{(unique ? asset.Name : asset.Path)}"))
                {
                    _problems.Add($"{asset.Origin}: '{asset.Name}' is also defined at {_catalog.BySaveId(asset.SaveId)!.Origin}");
                }
            }
        }
    }

    private void Fill(Asset asset, MapNode source)
    {
        if (asset is Template template)
        {
            template.Plan = new TemplateCompiler(this).Compile(template.Name, source);
            return;
        }
        var type = asset.GetType();
        foreach (var assign in new ValueCompiler(this, null).Fields(type, Expand(source)))
        {
            // Each member is assigned in its own attempt, so one bad value does not hide the next.
            Attempt(() => assign(asset, []), asset.Origin);
        }

        // Passes itself on, so a parent's own parents are expanded before it is laid under its
        // heir.
        MapNode Expand(MapNode map) => Inherit(map, KindOf(type), Expand, null);
    }
}
