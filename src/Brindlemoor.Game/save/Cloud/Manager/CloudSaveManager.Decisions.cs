/*
 * Turns the player's answers, and the forced transfers, into sync operations. Each entry point
 * first deals with a missing notification or a signed-out player by answering onComplete at once,
 * then picks a direction. SendLocalCopy and TakeCloudCopy carry a village together with the user
 * file up or down, and RunSyncWithTimeout runs the operation and passes its result on.
 */
namespace Brindlemoor;

// Carries out the player's answers.
public sealed partial class CloudSaveManager
{
    public void ResolveConflict(
        CloudConflictNotification? notification, CloudConflictChoice choice, Action<CloudResult> onComplete)
    {
        if (notification is null)
        {
            Report(nameof(ResolveConflict), "illegal state: null notification");
            onComplete(CloudResult.Fail("No conflict notification"));
            return;
        }
        if (RefuseSignedOut(onComplete))
        {
            return;
        }
        // A question about player data carries slot 0, which names no village, so it must branch
        // off before the slot is clamped and used.
        if (notification.IsPlayerData)
        {
            ResolvePlayerDataConflict(choice, onComplete);
            return;
        }
        var slot = SaveSlots.Clamp(notification.Slot);
        Note(nameof(ResolveConflict), $"slot={slot} choice={choice}");
        if (choice == CloudConflictChoice.KeepCloud)
        {
            TakeCloudCopy($"KeepCloudSlot{slot}", slot, onComplete);
        }
        else
        {
            SendLocalCopy($"KeepLocalSlot{slot}", slot, onComplete);
        }
    }

    public void AcceptRecovery(CloudRecoveryNotification? notification, Action<CloudResult> onComplete)
    {
        if (notification is null)
        {
            Report(nameof(AcceptRecovery), "illegal state: null notification");
            onComplete(CloudResult.Fail("No recovery notification"));
            return;
        }
        if (RefuseSignedOut(onComplete))
        {
            return;
        }
        // Slot 0 or below means every village in the cloud; slot 3 would restore that one alone.
        if (notification.Slot <= CloudRecoveryNotification.EverySlot)
        {
            Note(nameof(AcceptRecovery), $"restoring every cloud village ({notification.VillageCount} found)");
            RunSyncWithTimeout("AcceptRecoveryAll", operation => RestoreEverything(operation.Complete, operation), onComplete);
            return;
        }
        var slot = SaveSlots.Clamp(notification.Slot);
        Note(nameof(AcceptRecovery), $"restoring single village in slot {slot}");
        // This fetches only the world, unlike the conflict path, which brings the user file along.
        RunSyncWithTimeout(
            $"AcceptRecoverySlot{slot}", operation => DownloadWorld(slot, operation.Complete, operation), onComplete);
    }

    public void ForceUpload(Action<CloudResult> onComplete)
    {
        if (!RefuseSignedOut(onComplete))
        {
            Note($"Force upload started for slot {SaveManager.LoadedSlot}");
            SendLocalCopy(nameof(ForceUpload), SaveManager.LoadedSlot, onComplete);
        }
    }

    public void ForceDownload(Action<CloudResult> onComplete)
    {
        if (!RefuseSignedOut(onComplete))
        {
            Note($"Force download started for slot {SaveManager.LoadedSlot}");
            TakeCloudCopy(nameof(ForceDownload), SaveManager.LoadedSlot, onComplete);
        }
    }

    public void GetCloudMetadata(Action<CloudSaveMetadata> onComplete) =>
        GetSnapshotMetadata(WorldSnapshotName(SaveManager.LoadedSlot), onComplete);

    /// <summary>
    /// True means that onComplete has already been answered, so the caller must return without
    /// calling it again.
    /// </summary>
    private static bool RefuseSignedOut(Action<CloudResult> onComplete)
    {
        if (GameServiceAuth.IsAuthenticated)
        {
            return false;
        }
        onComplete(CloudResult.NotAuthed());
        return true;
    }

    private void SendLocalCopy(string opName, int slot, Action<CloudResult> onComplete)
    {
        // This send takes the place of an upload still waiting, so the flag is cleared before the
        // operation starts.
        _uploadQueued = false;
        RunSyncWithTimeout(opName, operation => UploadWorldAndUser(slot, operation.Complete, operation), onComplete);
    }

    /// <summary>
    /// The active slot is set after the download and before onComplete, so the callback already
    /// sees the right one. With slot 1 loaded and slot 2 taken, success makes 2 active. A failure
    /// sets it back to 1, whatever the user file now says.
    /// </summary>
    private void TakeCloudCopy(string opName, int slot, Action<CloudResult> onComplete) =>
        RunSyncWithTimeout(opName, operation => DownloadWorldAndUser(slot, operation.Complete, operation), result =>
        {
            // The user file that came along may name whichever village the other device played last.
            SaveSlots.SetActiveSlot(result.IsSuccess ? slot : SaveManager.LoadedSlot);
            onComplete(result);
        });
}
