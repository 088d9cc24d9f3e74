namespace Brindlemoor.Engine.Tests;

/// <summary>A new folder among the system's temporary files, which goes with all that it holds when disposed.</summary>
public sealed class TempFolder(string prefix = "brindlemoor-") : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
