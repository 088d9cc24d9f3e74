namespace Brindlemoor;

/// <summary>What is known of a snapshot without unpacking it.</summary>
/// <param name="CheckFailed">It could not be read. That never means that it is missing.</param>
public readonly record struct CloudSaveMetadata(
    bool CheckFailed, bool Exists, int SaveVersion, long TimestampUtc, int TotalBytes, int DaysPlayed)
{
    public const int Unknown = -1;

    public static CloudSaveMetadata Missing => new() { DaysPlayed = Unknown };

    /// <summary>The id of the device that committed it.</summary>
    public string? Writer { get; init; }

    /// <summary>The check failed because of what the snapshot holds, and not because it was out of reach.</summary>
    public bool IsDamaged { get; init; }

    public SnapshotVersion Version => new(TimestampUtc, Writer);

    public static CloudSaveMetadata Of(Snapshot snapshot) => new()
    {
        Exists = true,
        SaveVersion = CloudSaveManager.PeekSaveVersion(snapshot.Bundle),
        TimestampUtc = snapshot.Version.Ticks,
        TotalBytes = snapshot.Bundle.Length,
        DaysPlayed = CloudSaveManager.ParseDaysFromDescription(snapshot.Description),
        Writer = snapshot.Version.Writer,
    };
}
