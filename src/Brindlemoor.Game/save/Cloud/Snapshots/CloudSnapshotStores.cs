namespace Brindlemoor;

/// <summary>What all snapshot stores have in common.</summary>
public static class CloudSnapshotStores
{
    public static ICloudSnapshotStore CreateDefault() => GameService.Current.Snapshots;

    public static CloudSaveMetadata Unreadable() => CloudSaveMetadata.Missing with { CheckFailed = true };
}
