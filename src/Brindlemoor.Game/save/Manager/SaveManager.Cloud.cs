/*
 * Puts questions about cloud saves to the player and carries out the answers. A request adds a
 * notification to a list, and the answer comes back with that notification's id, which is marked
 * in _answered before the work goes to CloudSaveManager. The result callback dismisses the
 * notification, and a successful download restarts the game from the Entry scene. StartCloud
 * begins the silent sign-in whose success leads to the launch checks.
 */
namespace Brindlemoor;

public sealed partial class SaveManager
{
    /// <summary>The questions that have been answered. Their popups stay up while the transfer runs.</summary>
    private readonly HashSet<Guid> _answered = [];

    public bool HasUnresolvedCloudConflict => ConflictNotifications.Count > 0;

    public bool HasUnresolvedCloudRecovery => RecoveryNotifications.Count > 0;

    /// <summary>
    /// Adds the component when the owner has none yet, so callers need no null check.
    /// </summary>
    private CloudSaveManager Cloud => Owner.Get<CloudSaveManager>() ?? Owner.Add<CloudSaveManager>();

    public void RequestCloudConflictResolution(long localSaveTicksUtc, long cloudSaveTicksUtc, int? slot = null)
    {
        // A null slot means the one this scene plays. It is filled in here, so slot.Value below
        // has a value to read.
        slot ??= LoadedSlot;
        LogCloud($"RequestCloudConflictResolution slot={slot} localTicks={localSaveTicksUtc} "
            + $"cloudTicks={cloudSaveTicksUtc} notifCount={ConflictNotifications.Count}");
        ConflictNotifications.Add(new CloudConflictNotification(localSaveTicksUtc, cloudSaveTicksUtc, slot.Value));
        LogCloud($"ConflictNotification added, count now={ConflictNotifications.Count}");
    }

    public void RequestPlayerDataConflictResolution(long localSaveTicksUtc, long cloudSaveTicksUtc)
    {
        // Player data belongs to no slot, so one open question covers it. A second request is
        // dropped while the first is open, and the first one's ticks stay on show.
        if (ConflictNotifications.Any(notification => notification.IsPlayerData))
        {
            return;
        }
        LogCloud($"RequestPlayerDataConflictResolution localTicks={localSaveTicksUtc} cloudTicks={cloudSaveTicksUtc}");
        ConflictNotifications.Add(CloudConflictNotification.ForPlayerData(localSaveTicksUtc, cloudSaveTicksUtc));
    }

    public void ResolveConflict(Guid id, CloudConflictChoice choice)
    {
        LogCloud($"ResolveConflict id={id} choice={choice}");
        // The lookup comes before the id is marked, so an unknown id is logged and leaves no trace
        // in _answered.
        if (ConflictNotifications.FirstOrDefault(notification => notification.Id == id) is not { } conflict)
        {
            CrashLog.Error("[SaveManager.ResolveConflict] illegal state: no conflict notification with id "
                + $"{id} (count={ConflictNotifications.Count})");
            return;
        }
        // Add returns false for an id already in the set. As the popup stays up during the
        // transfer, a second click ends here and starts no second transfer.
        if (!_answered.Add(id))
        {
            return;
        }
        Cloud.ResolveConflict(conflict, choice, result =>
        {
            // The question closes before the result is looked at, so it goes away after a failure
            // too, and the queued notice is what tells the player.
            DismissNotification(id);
            if (!result.IsSuccess)
            {
                CrashLog.Error($"[SaveManager.ResolveConflict] {choice} failed for slot {conflict.Slot}: {result.Error}");
                SaveNotice.Queue(SaveNotice.CloudFailed);
            }
            else if (choice == CloudConflictChoice.KeepCloud)
            {
                // Only this choice replaces files that the running scene was loaded from, hence
                // the restart. After another choice play goes on.
                LogCloud($"KeepCloud download succeeded for slot {conflict.Slot}, reloading from Entry");
                ReloadAfterDownload();
            }
        });
    }

    public void AcceptCloudRecovery(Guid id)
    {
        LogCloud($"AcceptCloudRecovery id={id}");
        if (RecoveryNotifications.FirstOrDefault(notification => notification.Id == id) is not { } recovery)
        {
            CrashLog.Error("[SaveManager.AcceptCloudRecovery] illegal state: no recovery notification with id "
                + $"{id} (count={RecoveryNotifications.Count})");
            return;
        }
        // The same guard as in ResolveConflict. It also stops an accept that follows a decline of
        // the same question.
        if (!_answered.Add(id))
        {
            return;
        }
        Cloud.AcceptRecovery(recovery, result =>
        {
            DismissNotification(id);
            if (!result.IsSuccess)
            {
                CrashLog.Error($"[SaveManager.AcceptCloudRecovery] download failed: {result.Error}");
                SaveNotice.Queue(SaveNotice.CloudFailed);
                return;
            }
            LogCloud($"Cloud recovery succeeded (slot {recovery.Slot}, {recovery.VillageCount} village(s)), "
                + "reloading from Entry");
            ReloadAfterDownload();
        });
    }

    public void DeclineCloudRecovery(Guid id)
    {
        LogCloud($"DeclineCloudRecovery id={id}");
        // After an accept this does nothing, and the popup stays until the download's callback
        // dismisses it. The decline itself goes no further than this class.
        if (_answered.Add(id))
        {
            DismissNotification(id);
        }
    }

    private static void LogCloud(string text) => DLog.LogBuild(LogTag.Cloud, $"[SaveManager] {text}");

    /// <summary>Starts the game again from the files on disk.</summary>
    internal static void ReloadAfterDownload()
    {
        // The download may have been another slot's. If it was this one's, the save is declined.
        if (GameSaveExists())
        {
            // Skipped when the loaded slot has no world file, so leaving does not write one.
            // Unlike in SwitchToSlot, the outcome does not hold back the scene change.
            AutoSaveManager.Current?.SaveBeforeLeaving();
        }
        SceneNav.GoTo(EntryScene);
    }

    private static void MigrateLegacyCloudUploadTicks()
    {
        var slotKey = SaveKeys.SLOT.LastCloudUploadTicks(1);
        // Copies only while slot 1 has no ticks of its own. With 500 under the old key, the first
        // run gives slot 1 the value 500; the old key stays, but later runs find the slot key and
        // leave newer ticks alone.
        if (UserKeyExists(SaveKeys.LAST_CLOUD_UPLOAD_TICKS) && !UserKeyExists(slotKey))
        {
            var ticks = LoadUserValue<long>(SaveKeys.LAST_CLOUD_UPLOAD_TICKS);
            SaveUserValue(slotKey, ticks);
            DLog.LogBuild(
                LogTag.Cloud,
                $"[SaveManager.MigrateLegacyCloudUploadTicks] copied legacy upload ticks {ticks} into slot 1");
        }
    }

    private void StartCloud()
    {
        // Fetched before the sign-in, so the component exists from the start. The callback checks
        // that it still does when the answer arrives.
        var cloud = Cloud;
        GameServiceAuth.TrySilentSignIn(signedIn =>
        {
            if (signedIn && cloud.Exists())
            {
                AnalyticsManager.SetUserProperty(UserPropKeys.HasCloudSave, "true");
                cloud.RunLaunchChecks(IsFreshInstall, null);
            }
        });
    }
}
