namespace Brindlemoor.Engine;

/// <summary>Shows nothing, and gives the answer that it was told to.</summary>
public sealed class ScriptedFolderChooser : IFolderChooser
{
    public FolderChoice Choice { get; set; } = FolderChoice.Unavailable;

    public void Choose(Action<FolderChoice> answer) => Runtime.Post(() => answer(Choice));
}
