/*
 * Compares the save on this device with the cloud and turns the answer into a SyncOutcome.
 * RunLaunchChecks sends a fresh install to the scan and restore, and any other through the player
 * data first and then the world of the loaded slot. That order matters, as downloaded player data
 * may move the active village, and then the scene reloads instead of checking a slot it is about
 * to leave. Questions for the player go to DecisionSink, and the check that raised one still
 * completes as a success. The run and reload flags belong to this instance, while the pending
 * notice is static and so outlives a reload.
 */
namespace Brindlemoor;

public sealed partial class CloudSaveManager
{
    /// <summary>Real seconds for the loading screen to lift.</summary>
    private const float LaunchNotificationDelay = 1.5f;

    /// <summary>The key of a notice for the next game scene to show.</summary>
    private static string? _pendingLaunchNotification;

    private bool _launchChecksRun;
    /// <summary>
    /// Set when a download has changed what this scene was loaded from. ReloadEntryIfNeeded acts on
    /// it once the running operation has answered.
    /// </summary>
    private bool _needsEntryReload;
    private bool _isReloading;

    /// <summary>Compares this device with the cloud, once a scene. When that reloads the game there is no answer.</summary>
    public void RunLaunchChecks(bool isFirstInstall, Action<SyncOutcome>? onComplete)
    {
        if (!GameServiceAuth.IsAuthenticated)
        {
            Note(nameof(RunLaunchChecks), "not authenticated — nothing to check");
            onComplete?.Invoke(SyncOutcome.Failed);
            return;
        }
        if (_launchChecksRun)
        {
            Note(nameof(RunLaunchChecks), "already ran this session — ignoring");
            onComplete?.Invoke(SyncOutcome.Synced);
            return;
        }
        // Set only after the sign-in check, so a call made before sign-in does not use up the one
        // run.
        _launchChecksRun = true;
        if (isFirstInstall)
        {
            RunFreshInstallChecks(onComplete);
        }
        else
        {
            RunExistingInstallChecks(onComplete);
        }
    }

    /// <summary>
    /// Answers whether a reload is owed, also when it has already begun, while _isReloading lets
    /// ReloadEntry start only once. On true a caller must stop: the scene is going away, so it
    /// starts no further check and gives no answer.
    /// </summary>
    public bool ReloadEntryIfNeeded(string reason)
    {
        if (_needsEntryReload && !_isReloading)
        {
            _isReloading = true;
            Note($"Reloading Entry: {reason}");
            ReloadEntry();
        }
        return _needsEntryReload;
    }

    private static IEnumerator<Wait> ShowLaunchNotification(string key)
    {
        yield return Wait.RealSeconds(LaunchNotificationDelay);
        Note($"Launch notification: {key}");
        UIManager.Existing?.BigNotification(Translator.Get(key));
    }

    /// <summary>
    /// False also when there is no snapshot at all, so a caller that must tell "none" from "not
    /// newer" has to look at Exists as well.
    /// </summary>
    private static bool IsUserNewer(CloudSaveMetadata cloud) =>
        cloud.Exists && cloud.Version.IsNewerThan(CloudSyncState.GetUserVersion(), GameService.DeviceId);

    /// <summary>
    /// A pending decision outranks the result, because a check that raises a question completes
    /// with Ok and would otherwise be reported as Synced.
    /// </summary>
    private SyncOutcome OutcomeFrom(CloudResult result) =>
        DecisionSink.HasPendingDecision ? SyncOutcome.DecisionPending
        : result.IsSuccess ? SyncOutcome.Synced
        : SyncOutcome.Failed;

    private void RunExistingInstallChecks(Action<SyncOutcome>? onComplete)
    {
        Note($"Existing install with auth — syncing player data, then checking slot {SaveManager.LoadedSlot}");
        // The result is ignored on purpose of the flow: a failed or timed-out player-data sync
        // does not keep the world check from running.
        RunSyncWithTimeout("LaunchUserSync", SyncUserSaveNewestWins, _ =>
        {
            if (!ReloadEntryIfNeeded("active village changed by the player-data download"))
            {
                RunActiveSlotWorldCheck(onComplete);
            }
        });
    }

    /// <summary>
    /// The order of the cases decides who wins. A newer cloud copy is downloaded only if the file
    /// here is unchanged, and otherwise the player is asked. With last = 500, a snapshot at 500
    /// that does not count as newer ends with nothing done; a missing one, or one with other ticks
    /// that is not newer, leads to an upload.
    /// </summary>
    private void SyncUserSaveNewestWins(SyncOperation operation) => GetSnapshotMetadata(UserSnapshotName, cloud =>
    {
        if (cloud.CheckFailed)
        {
            Note("Could not read the player-data snapshot — leaving local player data alone rather than assuming the "
                + "cloud is empty");
            operation.Complete(CloudResult.Fail(UserCheckFailed));
            return;
        }
        _userSnapshotExists = cloud.Exists;
        var last = CloudSyncState.GetUserUploadTicks();
        Note($"Player-data sync: exists={cloud.Exists} cloudTicks={cloud.TimestampUtc} lastTicks={last}");
        if (IsUserNewer(cloud) && UserFileChangedSinceTransfer())
        {
            Note("Player data changed both here and in the cloud since the last transfer — asking");
            RaisePlayerDataConflict(cloud);
            operation.Complete(CloudResult.Ok());
        }
        else if (IsUserNewer(cloud))
        {
            DownloadNewerUser(operation);
        }
        else if (cloud.Exists && cloud.TimestampUtc == last)
        {
            Note("Player data matches the cloud snapshot, nothing to do");
            operation.Complete(CloudResult.Ok());
        }
        else
        {
            Note(cloud.Exists
                ? "Local player data is newer than the cloud snapshot — uploading"
                : "No player-data snapshot yet — uploading local player data");
            UploadUser(operation.Complete, operation);
        }
    }, operation);

    private void DownloadNewerUser(SyncOperation operation) => DownloadUser(result =>
    {
        // Other downloaded player data needs no reload; only a changed active slot means that the
        // scene shows the wrong village.
        if (result.IsSuccess && SaveSlots.ActiveSlot != SaveManager.LoadedSlot)
        {
            TellIfActiveVillageMoved();
            _needsEntryReload = true;
        }
        operation.Complete(result);
    }, operation);

    private void RunActiveSlotWorldCheck(Action<SyncOutcome>? onComplete)
    {
        var slot = SaveManager.LoadedSlot;
        RunSyncWithTimeout(
            "LaunchWorldCheck",
            operation => GetSnapshotMetadata(
                WorldSnapshotName(slot), cloud => operation.Complete(CheckWorld(slot, cloud)), operation),
            result =>
            {
                // The caller is answered first, and the follow-up work runs whatever the result.
                // The deletes come after the check because CheckWorld needs their records to
                // recognise a doomed snapshot.
                onComplete?.Invoke(OutcomeFrom(result));
                RunDirtySlotCatchUp();
                RetryPendingCloudDeletes();
            });
    }

    private CloudResult CheckWorld(int slot, CloudSaveMetadata cloud)
    {
        if (cloud.CheckFailed)
        {
            Note($"Could not read the cloud save for slot {slot} — leaving the local save alone rather than assuming "
                + "the cloud is empty");
            return CloudResult.Fail(WorldCheckFailed);
        }
        // A snapshot whose delete is still owed counts as absent, or the player would be offered
        // the village they have just deleted.
        if (!cloud.Exists || IsDoomed(slot, cloud))
        {
            Note($"No cloud save for slot {slot}, nothing to sync");
        }
        else if (SaveSlots.SlotHasWorld(slot))
        {
            CheckForConflict(slot, cloud);
        }
        else if (!FailedToLoad(slot, cloud))
        {
            Note($"Slot {slot} has a cloud save but no local file — offering recovery (days={cloud.DaysPlayed})");
            DecisionSink.RaiseRecovery(new CloudRecoveryNotification(cloud.DaysPlayed, slot));
        }
        return CloudResult.Ok();
    }

    private void CheckForConflict(int slot, CloudSaveMetadata cloud)
    {
        Note($"Conflict check slot {slot}: cloudTicks={cloud.TimestampUtc} "
            + $"lastUploadTicks={CloudSyncState.GetSlotUploadTicks(slot)}");
        if (IsCloudNewer(slot, cloud))
        {
            RaiseConflict(slot, cloud);
        }
        else
        {
            Note($"Slot {slot} cloud matches last upload, no conflict");
        }
    }
}
