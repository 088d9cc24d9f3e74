namespace Brindlemoor.Engine;

/// <summary>What keeps a folder from holding the cloud saves.</summary>
public enum CloudFolderProblem
{
    None,

    /// <summary>Nothing is there: a drive that is not mounted, or a name mistyped. It is never made for the player.</summary>
    Missing,

    /// <summary>A file or something else stands at the name.</summary>
    NotAFolder,

    /// <summary>It is the data folder, or lies within it.</summary>
    DataFolder,
}

/// <summary>Checks a folder named for the cloud saves before anything is read or written there.</summary>
public static class CloudFolders
{
    private static StringComparison PathCase =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    public static CloudFolderProblem Problem(string location, string dataFolder)
    {
        if (!Directory.Exists(location))
        {
            return AtomicFile.Occupied(location) ? CloudFolderProblem.NotAFolder : CloudFolderProblem.Missing;
        }
        return WithoutLinks(new DirectoryInfo(location)).StartsWith(WithoutLinks(new DirectoryInfo(dataFolder)), PathCase)
            ? CloudFolderProblem.DataFolder
            : CloudFolderProblem.None;
    }

    /// <summary>The problem in one line for the player, or null when there is none.</summary>
    public static string? Describe(CloudFolderProblem problem, string location) => problem switch
    {
        CloudFolderProblem.Missing => $"The cloud folder {location} does not exist, so cloud saves are off.",
        CloudFolderProblem.NotAFolder => $"The cloud folder {location} is not a folder, so cloud saves are off.",
        CloudFolderProblem.DataFolder =>
            $"The cloud folder {location} is the data folder or inside it, so cloud saves are off.",
        _ => null,
    };

    /// <summary>The folder's real path, ending in a separator.</summary>
    private static string WithoutLinks(DirectoryInfo folder)
    {
        if (folder.LinkTarget is not null)
        {
            return WithoutLinks((DirectoryInfo)folder.ResolveLinkTarget(returnFinalTarget: true)!);
        }
        return folder.Parent is { } parent
            ? WithoutLinks(parent) + folder.Name + Path.DirectorySeparatorChar
            : folder.FullName;
    }
}
