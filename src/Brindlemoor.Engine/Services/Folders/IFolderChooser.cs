namespace Brindlemoor.Engine;

/// <summary>Lets the player pick a folder in the system's own dialog.</summary>
public interface IFolderChooser
{
    /// <summary>Answers once, in a later frame.</summary>
    void Choose(Action<FolderChoice> answer);
}

/// <summary>What came of asking for a folder.</summary>
/// <param name="Path">The folder, or null when none was picked.</param>
/// <param name="WasOffered">False where the system has no such dialog, so that the player was never asked.</param>
public readonly record struct FolderChoice(string? Path, bool WasOffered = true)
{
    public static FolderChoice Cancelled => new(null);

    public static FolderChoice Unavailable => new(null, WasOffered: false);
}
