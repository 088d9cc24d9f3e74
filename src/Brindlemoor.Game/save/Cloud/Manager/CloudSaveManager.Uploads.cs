/*
 * Local saves raise a flag, and FlushUploadQueue turns that flag into one background upload of the
 * loaded slot. OnLocalSave keeps to the interval between syncs, while pausing and quitting flush
 * without regard to it. Villages in other slots go up through a separate chain, in which the end
 * of one upload starts the next. Both paths run under RunSyncWithTimeout and pass through
 * UnlessCloudIsNewer, which either starts the upload or completes the operation with a failure.
 */
using System.IO;

namespace Brindlemoor;


// The uploads that nobody asked for. Each looks at the cloud first, and sends nothing over a village it has not seen.
public sealed partial class CloudSaveManager
{
    private const string WorldCheckFailed = "world check failed";
    private const string UserCheckFailed = "user_save check failed";

    /// <summary>How long a quit waits for the transfer under way, and again for its own.</summary>
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(4);

    /// <summary>
    /// A flag and not a count, so several saves within one interval lead to a single upload.
    /// </summary>
    private bool _uploadQueued;
    private bool _isPaused;
    private bool _hasQuit;

    public void OnLocalSave()
    {
        if (!GameServiceAuth.IsAuthenticated || _manualSyncSaving || IsCloudDecisionPending(nameof(OnLocalSave)))
        {
            return;
        }
        _uploadQueued = true;
        // With the last sync 120 s ago this notes a wait of 180 s and leaves the flag set. While
        // paused the interval is ignored.
        if (!_isPaused && SecondsSinceLastSync < MinSecondsBetweenSyncs)
        {
            Note($"Upload queued, {MinSecondsBetweenSyncs - SecondsSinceLastSync:F0}s until next sync window");
            return;
        }
        FlushUploadQueue();
    }

    public void FlushUploadQueue()
    {
        // Returning here leaves the flag set, so a later flush can still send the save.
        if (!_uploadQueued || IsSyncing || _needsEntryReload || _hasQuit
            || !GameServiceAuth.IsAuthenticated || IsCloudDecisionPending(nameof(FlushUploadQueue)))
        {
            return;
        }
        // Cleared before the transfer starts, so that a save made during it queues another upload.
        // The slot is held in a local because the callbacks run later, when LoadedSlot may have
        // changed.
        _uploadQueued = false;
        var slot = SaveManager.LoadedSlot;
        Note($"Flushing upload queue for slot {slot}");
        RunSyncWithTimeout(
            "BackgroundUpload",
            operation => UnlessCloudIsNewer(slot, operation, () => UploadWorldAndUser(slot, operation.Complete, operation)),
            result => Note(result.IsSuccess
                ? $"Background upload succeeded for slot {slot}"
                : $"Background upload failed for slot {slot}: {result.Error}"));
    }

    /// <summary>Uploads the other slots' villages that were saved after their last transfer.</summary>
    public void RunDirtySlotCatchUp()
    {
        // ToList fixes the choice before the first upload, and IsDirty runs, and logs, once per
        // slot.
        var dirty = SaveSlots.All.Where(slot => slot != SaveManager.LoadedSlot && IsDirty(slot)).ToList();
        if (dirty.Count == 0)
        {
            Note("No dirty non-active villages to catch up");
            return;
        }
        UploadDirtySlots(dirty, 0);
    }

    protected override void OnAppPause(bool paused)
    {
        _isPaused = paused;
        if (paused)
        {
            FlushUploadQueue();
        }
        else
        {
            RetrySilentSignInOnResume();
        }
    }

    // The auto-save may hear of the quit after this does, so the last save is made here.
    protected override void OnAppQuit()
    {
        if (!GameServiceAuth.IsAuthenticated)
        {
            return;
        }
        var worker = GameService.Current.Worker;
        // The first wait lets a running transfer end, as FlushUploadQueue refuses while IsSyncing
        // holds. The second delivers the answers to the upload just started, so a quit can wait
        // about 8 s in all. _hasQuit comes last, since setting it earlier would block that flush.
        worker.Finish(QuitPatience);
        AutoSaveManager.Current?.Save();
        FlushUploadQueue();
        worker.Finish(QuitPatience);
        _hasQuit = true;
    }

    private static bool IsDirty(int slot)
    {
        if (!SaveSlots.SlotHasWorld(slot))
        {
            return false;
        }
        // The file's own write time is compared with the recorded upload: written 500 and uploaded
        // 400 is dirty, equal ticks are not.
        var (written, uploaded) = (File.GetLastWriteTimeUtc(WorldPath(slot)).Ticks, CloudSyncState.GetSlotUploadTicks(slot));
        if (uploaded < written)
        {
            Note($"Slot {slot} is dirty: written={written} uploaded={uploaded}");
        }
        return uploaded < written;
    }

    /// <summary>Whether the cloud holds a village for a slot that this device has neither seen nor deleted.</summary>
    private static bool IsCloudNewer(int slot, CloudSaveMetadata cloud) =>
        cloud.Exists
        && cloud.Version.IsNewerThan(CloudSyncState.GetSlotVersion(slot), GameService.DeviceId)
        && !IsDoomed(slot, cloud);

    private void RaiseConflict(int slot, CloudSaveMetadata cloud) =>
        DecisionSink.RaiseConflict(SaveManager.GetLocalSaveTicksUtc(), cloud.TimestampUtc, slot);

    /// <summary>
    /// The metadata arrives later, so the state of the slot is checked again in the callback. The
    /// upload passed in must complete the operation itself.
    /// </summary>
    private void UnlessCloudIsNewer(int slot, SyncOperation operation, Action upload) =>
        GetSnapshotMetadata(WorldSnapshotName(slot), cloud =>
        {
            if (cloud.CheckFailed)
            {
                operation.Complete(CloudResult.Fail(WorldCheckFailed));
            }
            else if (_loadedWorldReplaced || !SaveSlots.SlotHasWorld(slot))
            {
                operation.Complete(CloudResult.Fail("the village has been replaced or deleted"));
            }
            else if (IsCloudNewer(slot, cloud))
            {
                // Only the loaded village leads to a question, and not while another is open.
                // Other slots just fail.
                if (slot == SaveManager.LoadedSlot && !DecisionSink.HasPendingDecision)
                {
                    RaiseConflict(slot, cloud);
                }
                operation.Complete(CloudResult.Fail("the cloud holds a newer village"));
            }
            else
            {
                upload();
            }
        }, operation);

    /// <summary>
    /// For slots 1 and 3, index 0 uploads slot 1, its result starts index 1 for slot 3, and index 2
    /// ends the chain. A failed slot does not stop the rest, but a pending decision does, and is
    /// looked for before each slot.
    /// </summary>
    private void UploadDirtySlots(List<int> slots, int index)
    {
        if (index >= slots.Count)
        {
            Note("Dirty-slot catch-up finished");
            return;
        }
        if (IsCloudDecisionPending("Dirty-slot catch-up"))
        {
            return;
        }
        var slot = slots[index];
        RunSyncWithTimeout(
            $"CatchUpSlot{slot}",
            operation => UnlessCloudIsNewer(slot, operation, () => UploadWorld(slot, operation.Complete, operation)),
            result =>
            {
                Note($"Catch-up upload for slot {slot} {(result.IsSuccess ? "succeeded" : $"failed: {result.Error}")}");
                UploadDirtySlots(slots, index + 1);
            });
    }
}
