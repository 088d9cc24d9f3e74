/*
 * Answers each operation with a failure before the call returns, so callers need no special case
 * for such a platform. Nothing is reported to CloudAvailability, so these failures never count
 * towards its limit.
 */
namespace Brindlemoor;

/// <summary>The store of a platform without cloud saves: everything fails at once.</summary>
public sealed class UnavailableSnapshotStore : ICloudSnapshotStore
{
    public const string Reason = "Cloud snapshots are not available on this platform";

    public void GetMetadata(string snapshotName, Action<CloudSaveMetadata> onDone)
    {
        Note($"GetMetadata({snapshotName}) stubbed");
        // Unreadable and not Missing, since a caller could take Missing as proof that the cloud
        // holds no save.
        onDone(CloudSnapshotStores.Unreadable());
    }

    public void Commit(
        string snapshotName, byte[] blob, string description, string context, Action<CloudResult, SnapshotVersion> onDone)
    {
        Note($"Commit({snapshotName}) stubbed ({context})");
        onDone(CloudResult.Fail(Reason), default);
    }

    public void Read(string snapshotName, string context, Action<CloudResult, byte[]?, SnapshotVersion> onDone)
    {
        Note($"Read({snapshotName}) stubbed ({context})");
        // Null and not an empty array, which would stand for a missing snapshot.
        onDone(CloudResult.Fail(Reason), null, default);
    }

    public void Delete(string snapshotName, Action<CloudResult> onDone)
    {
        Note($"Delete({snapshotName}) stubbed");
        onDone(CloudResult.Fail(Reason));
    }

    public void SetAsideDamaged(string snapshotName, Action<CloudResult> onDone) => onDone(CloudResult.Fail(Reason));

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[UnavailableSnapshotStore] {text}");
}
