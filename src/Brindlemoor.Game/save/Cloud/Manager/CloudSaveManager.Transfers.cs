/*
 * Moves the world and user bundles between the disk and Store, and records what was sent or
 * received so that later checks can tell which side is newer. An upload bundles, commits and
 * records; a download reads, unpacks through TakeWorld or TakeUser, and records. IsAwaited drops
 * answers that nobody waits for any more, and Conclude or Fail reports the rest. A late upload is
 * still recorded, because the cloud has changed, but a late download is dropped before it touches
 * the disk.
 */
namespace Brindlemoor;

// A transfer that is part of a watched operation is given it, and goes no further once that has timed out.
public sealed partial class CloudSaveManager
{
    /// <summary>The file of the village on screen now holds another, so this scene has nothing left to send.</summary>
    private bool _loadedWorldReplaced;

    public void GetSnapshotMetadata(
        string snapshotName, Action<CloudSaveMetadata> onComplete, SyncOperation? operation = null)
    {
        // Answers at once, before this method returns, and with an unreadable result rather than a
        // missing one, so signed out is not mistaken for an empty cloud. An answer from Store that
        // is no longer awaited does not reach the callback at all.
        if (!GameServiceAuth.IsAuthenticated)
        {
            onComplete(CloudSnapshotStores.Unreadable());
            return;
        }
        Store.GetMetadata(snapshotName, metadata =>
        {
            if (IsAwaited(operation, !metadata.CheckFailed))
            {
                onComplete(metadata);
            }
        });
    }

    public void UploadWorld(int slot, Action<CloudResult> onComplete, SyncOperation? operation = null)
    {
        if (BundleWorld(slot) is not { } blob)
        {
            Fail($"Bundle for slot {slot} too large or failed to create", EventKeys.CloudUploadFailed, onComplete);
            return;
        }
        Store.Commit(WorldSnapshotName(slot), blob, DescriptionForUpload(), $"UploadWorld slot {slot}", (result, version) =>
        {
            // However late the answer, the cloud holds this version now, and it must not be taken for another device's.
            if (result.IsSuccess)
            {
                RecordWorldUpload(slot, version);
            }
            if (IsAwaited(operation, result.IsSuccess))
            {
                Conclude(result, EventKeys.CloudUploadSuccess, EventKeys.CloudUploadFailed, onComplete);
            }
        });
    }

    public void UploadUser(Action<CloudResult> onComplete, SyncOperation? operation = null)
    {
        // Taken before bundling: if the file changes from here on, its sum no longer matches the
        // recorded one and it counts as changed since the transfer.
        var sum = UserFileSum();
        if (BundleUser() is not { } blob)
        {
            Fail("Player-data bundle too large or missing", EventKeys.CloudUserSyncFailed, onComplete);
            return;
        }
        Store.Commit(UserSnapshotName, blob, DescriptionForUpload(), nameof(UploadUser), (result, version) =>
        {
            // Recorded before the check for a timeout, as with the world: the cloud holds this
            // file even if the answer is late.
            if (result.IsSuccess)
            {
                RecordUserTransfer(version, sum);
            }
            if (IsAwaited(operation, result.IsSuccess))
            {
                Conclude(result, EventKeys.CloudUserSyncSuccess, EventKeys.CloudUserSyncFailed, onComplete);
            }
        });
    }

    /// <summary>Uploads both files, and answers how the world fared.</summary>
    public void UploadWorldAndUser(int slot, Action<CloudResult> onComplete, SyncOperation? operation = null) =>
        UploadWorld(slot, world => UploadUserUnlessCloudIsNewer(user =>
        {
            // The user upload is tried even when the world's has failed, and its own failure is
            // only noted.
            NoteFailure(user, "Player-data upload failed");
            onComplete(world);
        }, operation), operation);

    public void DownloadWorld(int slot, Action<CloudResult> onComplete, SyncOperation? operation = null) =>
        DownloadWorld(slot, mayReplace: true, onComplete, operation);

    public void DownloadUser(Action<CloudResult> onComplete, SyncOperation? operation = null) =>
        Store.Read(UserSnapshotName, nameof(DownloadUser), (result, blob, version) =>
        {
            if (!IsAwaited(operation, result.IsSuccess))
            {
                return;
            }
            // Success without data leaves the local file alone and skips Conclude, so no event is
            // logged and the sync time stays. A successful result therefore does not prove that a
            // user file was replaced.
            if (result.IsSuccess && blob is not { Length: > 0 })
            {
                Note("No player-data snapshot in the cloud, nothing to restore");
                onComplete(result);
                return;
            }
            var outcome = result.IsSuccess ? TakeUser(blob!, version) : result;
            Conclude(outcome, EventKeys.CloudUserSyncSuccess, EventKeys.CloudUserSyncFailed, onComplete);
        });

    /// <summary>Downloads both files, and answers how the world fared.</summary>
    public void DownloadWorldAndUser(int slot, Action<CloudResult> onComplete, SyncOperation? operation = null) =>
        DownloadUserUnlessChangedHere(user =>
        {
            // Reached also when the player data needs a decision, which arrives as a failure; the
            // village is downloaded all the same.
            NoteFailure(user, "Player-data download failed, continuing with the village");
            DownloadWorld(slot, onComplete, operation);
        }, operation);

    private static void NoteFailure(CloudResult result, string text)
    {
        if (!result.IsSuccess)
        {
            Note($"{text}: {result.Error}");
        }
    }

    private static void Fail(string? error, string failureEvent, Action<CloudResult> onComplete)
    {
        onComplete(new CloudResult(CloudResultStatus.Failed, error));
        AnalyticsManager.LogEvent(failureEvent);
    }

    /// <summary>
    /// A village that is still here gets the new version and cancels any owed delete. If it was
    /// deleted during the upload, the owed delete moves to the new version: with version A doomed
    /// and B just committed, IsDoomed must match B, or SettleOwedDelete would take B for another
    /// device's village and keep it. With neither, nothing is recorded.
    /// </summary>
    private static void RecordWorldUpload(int slot, SnapshotVersion version)
    {
        if (SaveSlots.SlotHasWorld(slot))
        {
            CloudSyncState.SetSlotVersion(slot, version);
            RemovePendingDelete(slot);
        }
        else if (IsDeletePending(slot))
        {
            // The village was deleted while it was on its way.
            CloudSyncState.SetDoomedVersion(slot, version);
        }
    }

    /// <summary>
    /// Version and sum belong together: IsUserNewer compares the first with the cloud,
    /// UserFileChangedSinceTransfer the second with the disk. Recording only one would make a later
    /// sync misjudge which side changed.
    /// </summary>
    private void RecordUserTransfer(SnapshotVersion version, string sum)
    {
        _userSnapshotExists = true;
        CloudSyncState.SetUserVersion(version);
        CloudSyncState.SetUserSum(sum);
    }

    /// <summary>False for an answer that comes after its timeout, or after this scene has ended.</summary>
    private bool IsAwaited(SyncOperation? operation, bool success) =>
        this.Exists() && operation?.StillAwaits(success) != false;

    private void Conclude(CloudResult result, string successEvent, string failureEvent, Action<CloudResult> onComplete)
    {
        if (!result.IsSuccess)
        {
            Fail(result.Error, failureEvent, onComplete);
            return;
        }
        // Only a success moves the sync time, and it does so before listeners and the callback
        // run, so they see the new value.
        _lastSyncTime = (float)Clock.RealTime;
        AnalyticsManager.LogEvent(successEvent);
        OnSyncComplete?.Invoke();
        onComplete(result);
    }

    private void DownloadWorld(int slot, bool mayReplace, Action<CloudResult> onComplete, SyncOperation? operation) =>
        Store.Read(WorldSnapshotName(slot), $"DownloadWorld slot {slot}", (result, blob, version) =>
        {
            if (IsAwaited(operation, result.IsSuccess))
            {
                var outcome = result.IsSuccess ? TakeWorld(slot, blob, version, mayReplace) : result;
                Conclude(outcome, EventKeys.CloudDownloadSuccess, EventKeys.CloudDownloadFailed, onComplete);
            }
        });

    /// <summary>
    /// Checks first, then writes, then records, so a refused or failed download leaves the slot's
    /// recorded versions as they were. Unlike with the user file, an empty snapshot is a failure
    /// here, since no village came back.
    /// </summary>
    private CloudResult TakeWorld(int slot, byte[]? blob, SnapshotVersion version, bool mayReplace)
    {
        if (blob is not { Length: > 0 })
        {
            Note($"No cloud data in the snapshot for slot {slot}");
            return CloudResult.Fail($"No cloud data for slot {slot}");
        }
        // Checked only now that the data has arrived, because a village may have been saved while
        // the download ran.
        if (!mayReplace && SaveSlots.SlotHasWorld(slot))
        {
            return CloudResult.Fail($"A village has been saved in slot {slot} meanwhile");
        }
        // The embedded player data is asked for unless a separate user snapshot is known to exist;
        // not knowing counts as none.
        if (!UnbundleWorld(slot, blob, restoreEmbeddedUser: _userSnapshotExists != true))
        {
            return CloudResult.Fail("Unbundle failed");
        }
        // The scene still holds the old village in memory, so it must not send that over the new
        // file and has to be reloaded.
        if (slot == SaveManager.LoadedSlot)
        {
            _loadedWorldReplaced = _needsEntryReload = true;
        }
        CloudSyncState.SetSlotVersion(slot, version);
        // Until it has loaded, this copy is on trial: should it fail to, it is not restored again.
        CloudSyncState.SetRestoredVersion(slot, version);
        StampWorldFile(slot, version.Ticks);
        Note($"Slot {slot} download succeeded: {blob.Length} bytes, snapshotTicks={version.Ticks}");
        return CloudResult.Ok();
    }

    private CloudResult TakeUser(byte[] blob, SnapshotVersion version)
    {
        if (!UnbundleUser(blob))
        {
            return CloudResult.Fail("Player-data unbundle failed");
        }
        // The sum is taken after unpacking, so it describes the file as it now lies on disk, and
        // the file does not count as changed until something else writes it.
        RecordUserTransfer(version, UserFileSum());
        Note($"Player-data download succeeded: {blob.Length} bytes, snapshotTicks={version.Ticks}");
        return CloudResult.Ok();
    }
}
