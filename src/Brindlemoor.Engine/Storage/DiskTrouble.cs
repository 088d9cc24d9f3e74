namespace Brindlemoor.Engine;

/// <summary>What a disk said when it would not take a file.</summary>
public enum DiskTrouble
{
    /// <summary>Some other fault of the disk, or of the file system on it.</summary>
    Other,

    /// <summary>It is full, or the player's share of it is.</summary>
    Full,

    /// <summary>It is read-only, or the folder may not be written to.</summary>
    ReadOnly,
}

/// <summary>Tells a <see cref="DiskTrouble"/> from the error that a write met.</summary>
public static class DiskTroubles
{
    // On Unix an IOException carries the system's error number; on Windows an HRESULT.
    private const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30;
    private const int DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);
    private const int WriteProtected = unchecked((int)0x80070013);

    public static DiskTrouble Of(Exception error) => error switch
    {
        UnauthorizedAccessException => DiskTrouble.ReadOnly,
        IOException { HResult: NoSpace or QuotaExceeded or DiskFull or HandleDiskFull } => DiskTrouble.Full,
        IOException { HResult: ReadOnlyFileSystem or WriteProtected } => DiskTrouble.ReadOnly,
        { InnerException: { } inner } => Of(inner),
        _ => DiskTrouble.Other,
    };
}
