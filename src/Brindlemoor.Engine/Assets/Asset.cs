namespace Brindlemoor.Engine;

/// <summary>A piece of content. There is one shared instance of each, and play never changes it.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>What references call it: its key in a YAML file, or the name of its own file.</summary>
    public string Name { get; init; } = "";

    /// <summary>Its folder below the content folder, and its name. Empty when it was made by code.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The full path of the file that it came from.</summary>
    public string SourceFile { get; internal set; } = "";

    /// <summary>Where it is written, as "file:line", for messages.</summary>
    public string Origin { get; internal set; } = "";

    /// <summary>The id that saves know it by: a hash of its kind and name. Zero when it was made by code.</summary>
    public long SaveId { get; internal set; }

    /// <summary>The content that it was loaded with; null when it was made by code.</summary>
    public AssetCatalog? Catalog { get; internal set; }

    public override string ToString() => Name;

    /// <summary>Runs once all content is filled in. An exception here is reported as a fault of this asset.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
