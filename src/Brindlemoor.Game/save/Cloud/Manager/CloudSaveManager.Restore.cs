/*
 * Scans the cloud on a fresh install and then restores the villages, offers them, restores the
 * player data alone, or lets a new game begin. ActOn picks the case, and RestoreOrOffer goes on to
 * the shared RestoreEverything, which fetches the user file, then one village after another, and
 * chooses the active slot last. The public RestoreEverything may replace villages that are here,
 * while the automatic one may not. A successful automatic restore leaves its result in
 * _needsEntryReload and _pendingLaunchNotification, which RunFreshInstallChecks reads when the
 * operation ends.
 */
namespace Brindlemoor;

// What a fresh install does about the villages that the cloud already holds.
public sealed partial class CloudSaveManager
{
    private const string RestoredNotice = "cloud/village_restored";

    /// <summary>Downloads the user file and every village. It succeeds when at least one village came back.</summary>
    public void RestoreEverything(Action<CloudResult> onComplete, SyncOperation? operation = null) =>
        RestoreEverything(mayReplace: true, onComplete, operation);

    private static void ChooseActiveSlotAfterRestore(CloudScan scan)
    {
        // The user file may just have been replaced, so a cached active slot could still be the
        // one from before.
        SaveSlots.InvalidateActiveSlotCache();
        var named = SaveSlots.ActiveSlot;
        int[] candidates = [named, scan.NewestSlot, .. SaveSlots.All];
        // Takes the first candidate with a world file: if the user file names slot 2, which is
        // empty, and the newest is slot 3, which has one, 3 is chosen. The lower bound skips a
        // NewestSlot of -1, and 0 can then only mean that none fitted.
        var chosen = candidates.FirstOrDefault(slot => slot >= 1 && SaveSlots.SlotHasWorld(slot));
        if (chosen == 0)
        {
            Report(nameof(ChooseActiveSlotAfterRestore), "illegal state: restored villages but no slot has a world file");
            return;
        }
        Note($"Active village after restore: slot {chosen} (UserSave said {named}, newest cloud was {scan.NewestSlot})");
        SaveSlots.SetActiveSlot(chosen);
    }

    private void RunFreshInstallChecks(Action<SyncOutcome>? onComplete)
    {
        Note("Fresh install with auth — scanning the cloud for villages");
        RunSyncWithTimeout("LaunchRecoveryScan", operation => ScanCloud(scan => ActOn(scan, operation), operation), result =>
        {
            var restored = _pendingLaunchNotification is not null;
            // On a reload the callback is not called and the owed deletes wait, as this scene is
            // ending.
            if (!ReloadEntryIfNeeded($"fresh-install {(restored ? "villages" : "player data")} restored"))
            {
                RetryPendingCloudDeletes();
                onComplete?.Invoke(OutcomeFrom(result));
            }
        });
    }

    private void ActOn(CloudScan scan, SyncOperation operation)
    {
        // Villages that were found are acted on even if another slot could not be read. Only when
        // none were found does a failed check matter, because the cloud may then hold some unseen.
        if (scan.WorldCount > 0)
        {
            Note($"Cloud villages found: count={scan.WorldCount} newestSlot={scan.NewestSlot} days={scan.NewestDays} "
                + $"userSave={scan.UserExists}");
            RestoreOrOffer(scan, operation);
        }
        else if (scan.AnyCheckFailed)
        {
            Note("Could not read the cloud — skipping the recovery offer rather than assuming there is nothing to recover");
            operation.Complete(CloudResult.Fail("Cloud scan failed"));
        }
        else if (IsUserNewer(scan.User))
        {
            // Only a newer one, or a user file that still reads as a fresh install's would reload the game for ever.
            Note("No cloud villages, but player data exists — restoring it silently");
            DownloadUser(result =>
            {
                _needsEntryReload |= result.IsSuccess;
                operation.Complete(result);
            }, operation);
        }
        else
        {
            Note("No cloud data found, proceeding with a new game");
            operation.Complete(CloudResult.Ok());
        }
    }

    private void RestoreOrOffer(CloudScan scan, SyncOperation operation)
    {
        if (SaveSlots.FirstOccupiedSlot() > 0)
        {
            Note("A village was already saved here while sign-in was pending — offering the cloud villages instead of "
                + "restoring silently");
            DecisionSink.RaiseRecovery(
                new CloudRecoveryNotification(scan.NewestDays, CloudRecoveryNotification.EverySlot, scan.WorldCount));
            // Ends as a success because the offer was made; OutcomeFrom turns it into
            // DecisionPending while the question is open.
            operation.Complete(CloudResult.Ok());
            return;
        }
        Note($"Fresh install — restoring {scan.WorldCount} cloud village(s) automatically");
        // Nobody was asked, so a village that is saved while this runs has to stay.
        RestoreEverything(mayReplace: false, result =>
        {
            // Both fields are set before Complete below, whose callback uses them to decide on the
            // reload and its reason.
            if (result.IsSuccess)
            {
                (_needsEntryReload, _pendingLaunchNotification) = (true, RestoredNotice);
            }
            else
            {
                Report(nameof(RunFreshInstallChecks), $"automatic restore failed: {result.Error}");
            }
            operation.Complete(result);
        }, operation);
    }

    private void RestoreEverything(bool mayReplace, Action<CloudResult> onComplete, SyncOperation? operation)
    {
        // The user file goes first: once it is recorded, TakeWorld no longer asks for the copy
        // embedded in a village. A failure is only noted, so the villages still come back.
        DownloadUser(user =>
        {
            NoteFailure(user, "Player-data restore failed, continuing with the villages");
            WithScan(scan => RestoreWorld(scan, from: 1, restored: 0), operation);
        }, operation);

        void RestoreWorld(CloudScan scan, int from, int restored)
        {
            // Finds the next village at or after from. With villages in slots 1 and 3 of three,
            // the searches start at 1, 2 and 4; the last equals the array's length, which IndexOf
            // allows, and gives -1.
            var slot = Array.IndexOf(scan.WorldExists, true, from);
            if (slot > 0)
            {
                DownloadWorld(slot, mayReplace, result =>
                {
                    if (!result.IsSuccess)
                    {
                        Report(nameof(RestoreWorld), $"slot {slot} download failed: {result.Error}");
                    }
                    // The next download starts only from the answer to this one, so they never
                    // overlap. A failed slot is skipped without being counted, and one village out
                    // of three is enough for success.
                    RestoreWorld(scan, slot + 1, result.IsSuccess ? restored + 1 : restored);
                }, operation);
            }
            else if (restored > 0)
            {
                ChooseActiveSlotAfterRestore(scan);
                Note($"Restored {restored} cloud village(s)");
                onComplete(CloudResult.Ok());
            }
            else
            {
                onComplete(CloudResult.Fail("No cloud villages could be restored"));
            }
        }
    }
}
