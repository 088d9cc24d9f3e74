/*
 * Turns a click into a cloud sync and tells the player the result. OnClick syncs directly when
 * signed in, or goes by way of OnSignInAnswered, and both paths end in Report. A failed sign-in
 * and a failed sync give the player the same message and differ only in the log.
 */
namespace Brindlemoor;

/// <summary>Syncs the cloud save now, signing in first if need be, and announces how it went.</summary>
public sealed class SyncButton : Component
{
    private static CloudSaveManager? Cloud => CloudSaveManager.Instance.OrNull();

    protected override void OnStart() => Require<SmallButton>().SetListener(OnClick);

    private static void OnClick()
    {
        Note("Clicked");
        // Without a manager, or while a sync runs, the click ends here with no message to the
        // player.
        if (Cloud is not { IsSyncing: false } cloud)
        {
            return;
        }
        if (GameServiceAuth.IsAuthenticated)
        {
            cloud.SyncNow(Report);
            return;
        }
        Note("Starting manual sign-in");
        GameServiceAuth.ManualSignIn(OnSignInAnswered);
    }

    private static void OnSignInAnswered(bool success)
    {
        if (success)
        {
            // The manager is looked up again, as it may have gone while the player was signing in.
            Cloud?.SyncNow(Report);
        }
        else
        {
            ReportNoAccess("manual sign-in failed");
        }
    }

    private static void Report(SyncOutcome outcome)
    {
        switch (outcome)
        {
            // Only logged, because the popup already asks the player and nothing has been settled
            // yet.
            case SyncOutcome.DecisionPending:
                Note("Sync raised a save decision popup");
                break;
            case SyncOutcome.Synced:
                Announce("cloud/save_synced");
                break;
            default:
                ReportNoAccess("sync failed");
                break;
        }
    }

    private static void ReportNoAccess(string reason)
    {
        Note(reason);
        Announce("cloud/cannot_access");
    }

    /// <summary>
    /// Says nothing when no UI manager exists.
    /// </summary>
    private static void Announce(string key) => UIManager.Existing?.BigNotification(Translator.Get(key));

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[SyncButton] {text}");
}
