/*
 * Keeps a label in step with the cloud state and turns a click into a sync or a sign-in. OnStart
 * subscribes to the sign-in and sync events, and each of them leads to RefreshLabel, which asks
 * Status for the text. A click syncs at once when signed in; otherwise it signs in first and syncs
 * on success.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Signs in to the cloud, or syncs when signed in. Its label tells how things stand.</summary>
public sealed class CloudSignInButton : Component
{
    public Label? StatusLabel;

    private static CloudSaveManager? Cloud => CloudSaveManager.Instance.OrNull();

    protected override void OnStart()
    {
        Require<SmallButton>().SetListener(OnClick);
        GameServiceAuth.OnAuthChanged += OnAuthChanged;
        Cloud?.OnSyncComplete += RefreshLabel;
        RefreshLabel();
    }

    protected override void OnDestroy()
    {
        // The sign-in event belongs to a type and not to this button, so without this it would go
        // on calling a destroyed component.
        GameServiceAuth.OnAuthChanged -= OnAuthChanged;
        Cloud?.OnSyncComplete -= RefreshLabel;
    }

    private static string Status()
    {
        // The order of the checks decides: a running sync hides everything else, and a folder
        // problem shows only while signed out.
        if (Cloud is { IsSyncing: true })
        {
            return Translator.Get("settings/cloud_syncing");
        }
        if (!GameServiceAuth.IsAuthenticated)
        {
            return Translator.Get(GameService.Current.FolderProblem switch
            {
                CloudFolderProblem.Missing => "settings/cloud_folder_missing",
                CloudFolderProblem.NotAFolder => "settings/cloud_folder_not_folder",
                CloudFolderProblem.DataFolder => "settings/cloud_folder_is_data",
                _ => "settings/cloud_signin",
            });
        }
        // A null or empty time falls through to the offer to sync now.
        return Cloud?.TimeSinceLastSync is { Length: > 0 } time
            ? Translator.Get("settings/cloud_synced", time)
            : Translator.Get("settings/cloud_sync_now");
    }

    private void OnAuthChanged(bool signedIn) => RefreshLabel();

    private void RefreshLabel() => StatusLabel.OrNull()?.Text = Status();

    private void OnClick()
    {
        // The pattern also fails on null, so a click does nothing without a manager as well as
        // during a sync.
        if (Cloud is not { IsSyncing: false })
        {
            return;
        }
        if (GameServiceAuth.IsAuthenticated)
        {
            DLog.LogBuild(LogTag.Cloud, "[CloudSignInButton] Sync");
            Sync();
            return;
        }
        DLog.LogBuild(LogTag.Cloud, "[CloudSignInButton] Starting manual sign-in");
        GameServiceAuth.ManualSignIn(success =>
        {
            if (success)
            {
                Sync();
            }
            // Runs after a failure too, so that the label shows the state the attempt left behind.
            RefreshLabel();
        });
    }

    private void Sync() => Cloud?.SyncNow(_ => RefreshLabel());
}
