namespace Brindlemoor;

/// <summary>Keeps the cloud's copies of the save files. It never throws, and answers on the main thread.</summary>
/// <remarks>Operations on one snapshot take effect, and are answered, in the order in which they were asked.</remarks>
public interface ICloudSnapshotStore
{
    void GetMetadata(string snapshotName, Action<CloudSaveMetadata> onDone);

    void Commit(
        string snapshotName, byte[] blob, string description, string context, Action<CloudResult, SnapshotVersion> onDone);

    /// <summary>Answers the snapshot's bytes, which are empty for a missing one.</summary>
    void Read(string snapshotName, string context, Action<CloudResult, byte[]?, SnapshotVersion> onDone);

    void Delete(string snapshotName, Action<CloudResult> onDone);

    /// <summary>Moves a damaged snapshot out of the way, so that it reads as missing. Fails for a sound one.</summary>
    void SetAsideDamaged(string snapshotName, Action<CloudResult> onDone);
}
