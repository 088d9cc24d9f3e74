namespace Brindlemoor.Dev;

/// <summary>The working copy that this tool was built in.</summary>
public static class Repository
{
    private const string Solution = "Brindlemoor.slnx";

    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));
    public static string ContentFolder => Path.Combine(Root, "content");

    /// <summary>The shipped content, loaded once: play never changes it.</summary>
    public static AssetCatalog Content => field ??= ReadContent();

    /// <summary>The shipped content together with other folders.</summary>
    public static AssetCatalog ReadContent(params string[] moreFolders) =>
        AssetCatalog.Read([ContentFolder, .. moreFolders], typeof(Launcher).Assembly, typeof(Repository).Assembly);

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException($"{Solution} is not above {AppContext.BaseDirectory}")
        : File.Exists(Path.Combine(folder.FullName, Solution)) ? folder.FullName
        : FindRoot(folder.Parent);
}
