namespace Brindlemoor.Engine;

/// <summary>Everything that the program around the engine provides to one run.</summary>
public sealed partial class Host
{
    public static Host Current => Runtime.Host;

    public required AssetCatalog Content { get; init; }
    public required IClock Clock { get; init; }

    /// <summary>Where saves, settings and logs are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The first seed of <see cref="Chance"/>.</summary>
    public int Seed { get; init; }

    /// <summary>The assemblies whose types content and saves may name.</summary>
    public IReadOnlyList<System.Reflection.Assembly> Assemblies => Content.Assemblies;
}
