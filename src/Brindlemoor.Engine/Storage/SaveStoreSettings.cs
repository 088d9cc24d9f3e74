namespace Brindlemoor.Engine;

/// <summary>Whether a call of the <see cref="SaveStore"/> works on the file itself or on its copy in memory.</summary>
public enum SaveLocation
{
    File,
    Cache,
}

/// <summary>A file of the <see cref="SaveStore"/>. A bare name means the file on disk.</summary>
public sealed record SaveStoreSettings(string Path, SaveLocation Location = SaveLocation.File)
{
    public static implicit operator SaveStoreSettings(string path) => new(path);
}
