namespace Brindlemoor.Engine;

/// <summary>The content of the current run.</summary>
public static class Assets
{
    /// <inheritdoc cref="AssetCatalog.Load{T}"/>
    public static T? Load<T>(string path)
        where T : Asset => Host.Current.Content.Load<T>(path);

    /// <inheritdoc cref="AssetCatalog.LoadAll{T}"/>
    public static List<T> LoadAll<T>(string folder = "")
        where T : Asset => Host.Current.Content.LoadAll<T>(folder);

    /// <inheritdoc cref="AssetCatalog.Named{T}"/>
    public static T? Named<T>(string name)
        where T : Asset => Host.Current.Content.Named<T>(name);
}
