/*
 * Runs the sync that a player asks for and reports it as one SyncOutcome. SyncNow refuses when
 * signed out or busy, runs the launch checks first if they are still due, and then hands over to
 * ManualSync. That reads the loaded slot's snapshot and uploads, asks the player, or sets a
 * damaged snapshot aside before uploading. If the launch checks end in a reload, the callback is
 * not called.
 */
namespace Brindlemoor;

public sealed partial class CloudSaveManager
{
    /// <summary>
    /// True only while SaveWithoutUpload is inside Save, so that code running within that save can
    /// tell it from an ordinary one.
    /// </summary>
    private bool _manualSyncSaving;

    /// <summary>The sync behind the settings' buttons, with the launch checks first when they have not run.</summary>
    public void SyncNow(Action<SyncOutcome> onComplete)
    {
        if (!GameServiceAuth.IsAuthenticated)
        {
            onComplete(SyncOutcome.Failed);
        }
        else if (IsSyncing)
        {
            Note(nameof(SyncNow), "a sync is already in flight");
            onComplete(SyncOutcome.Failed);
        }
        else if (_launchChecksRun)
        {
            ManualSync(onComplete);
        }
        else
        {
            Note(nameof(SyncNow), "launch checks have not run this session — running them first");
            RunLaunchChecks(SaveManager.IsFreshInstall, outcome =>
            {
                // Only Synced goes on to the upload. After DecisionPending an upload could settle
                // the question before the player has answered it, so that outcome is passed on as
                // it is.
                if (outcome == SyncOutcome.Synced)
                {
                    ManualSync(onComplete);
                }
                else
                {
                    onComplete(outcome);
                }
            });
        }
    }

    public void ManualSync(Action<SyncOutcome> onComplete)
    {
        var slot = SaveManager.LoadedSlot;
        if (!SaveSlots.SlotHasWorld(slot))
        {
            Note(nameof(ManualSync), $"slot {slot} has no world file yet — saving first");
            SaveWithoutUpload();
        }
        // Tracks a question raised by this very sync, so one left open from elsewhere does not
        // colour its outcome.
        var decisionRaised = false;
        RunSyncWithTimeout(
            nameof(ManualSync),
            operation => GetSnapshotMetadata(WorldSnapshotName(slot), cloud => Sync(cloud, operation), operation),
            result => onComplete(
                decisionRaised ? SyncOutcome.DecisionPending : result.IsSuccess ? SyncOutcome.Synced : SyncOutcome.Failed));

        void Sync(CloudSaveMetadata cloud, SyncOperation operation)
        {
            // Tested before CheckFailed, so that a damaged snapshot which also counts as
            // unreadable is still replaced.
            if (cloud.IsDamaged)
            {
                ReplaceDamagedSnapshot(slot, operation);
            }
            else if (cloud.CheckFailed)
            {
                Note(nameof(ManualSync),
                    $"could not read the cloud save for slot {slot} — not uploading over a save we could not read");
                operation.Complete(CloudResult.Fail(WorldCheckFailed));
            }
            else if (IsCloudNewer(slot, cloud))
            {
                Note(nameof(ManualSync), $"cloud is newer than our last upload for slot {slot} "
                    + $"(cloud={cloud.TimestampUtc} last={CloudSyncState.GetSlotUploadTicks(slot)}) — asking");
                RaiseConflict(slot, cloud);
                // Set before Complete, since completing may run the callback that reads it.
                decisionRaised = true;
                operation.Complete(CloudResult.Ok());
            }
            else
            {
                UploadWorldAndUser(slot, operation.Complete, operation);
            }
        }
    }

    // Automatic uploads wait for a damaged snapshot to heal, as one that is still being copied does. This ends the wait.
    private void ReplaceDamagedSnapshot(int slot, SyncOperation operation)
    {
        Note(nameof(ManualSync), $"the cloud save for slot {slot} is damaged — setting it aside");
        Store.SetAsideDamaged(WorldSnapshotName(slot), result =>
        {
            // An answer that comes too late starts no upload, as the operation has already been
            // reported.
            if (!IsAwaited(operation, result.IsSuccess))
            {
                return;
            }
            if (result.IsSuccess)
            {
                UploadWorldAndUser(slot, operation.Complete, operation);
            }
            else
            {
                operation.Complete(result);
            }
        });
    }

    private void SaveWithoutUpload()
    {
        _manualSyncSaving = true;
        // The finally clears the flag even when Save throws; left set, it would mark later saves
        // as part of a manual sync.
        try
        {
            AutoSaveManager.Current?.Save();
        }
        finally
        {
            _manualSyncSaving = false;
        }
    }
}
