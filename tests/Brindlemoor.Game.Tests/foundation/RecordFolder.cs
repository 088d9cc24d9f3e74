namespace Brindlemoor.Tests;

/// <summary>A run of the engine over a few record files written by the test, with the game's record types.</summary>
public sealed class RecordFolder : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("brindlemoor-records-");

    public RecordFolder(params (string Path, string Text)[] files)
    {
        var content = Path.Combine(_root.FullName, "content");
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        Directory.CreateDirectory(content);
        Runtime.Start(new Host
        {
            Content = AssetCatalog.Read(content, typeof(TheData).Assembly),
            Clock = new ManualClock(),
            DataFolder = _root.CreateSubdirectory("data").FullName,
        });
    }

    public void Dispose()
    {
        Runtime.Stop();
        _root.Delete(recursive: true);
    }
}
