/*
 * Cloud operations started through RunSyncWithTimeout are counted, watched and ended in one place,
 * whether the answer comes from the cloud or from the timeout. The component keeps a single
 * instance, listens for local saves from OnStart until OnDestroy, and passes them to the upload
 * queue. A resume after a failed launch sign-in can start one more attempt, followed by the launch
 * checks. Uploads and launch checks share the running count, the time of the last sync and the
 * pending decision held by DecisionSink.
 */
namespace Brindlemoor;

/// <summary>Keeps the save files in step with their cloud snapshots, and replaces no village unasked.</summary>
public sealed partial class CloudSaveManager : Component
{
    public const float MinSecondsBetweenSyncs = 300f;
    public const float SyncTimeoutSeconds = 30f;

    /// <summary>
    /// Negative, so TimeSinceLastSync is empty, and far enough back that the first sync need not
    /// wait: at clock 0 the age is 999 s, above the 300 s minimum.
    /// </summary>
    private const float NeverSynced = -999f;

    private static CloudSaveManager? instance;

    private float _lastSyncTime = NeverSynced;
    /// <summary>
    /// A count, because RunSyncWithTimeout does not refuse an operation while another runs. It must
    /// fall once for each rise, or IsSyncing would stay true and block the upload queue.
    /// </summary>
    private int _runningOperations;
    private bool _resumeSignInRetried;

    /// <summary>Whether the cloud holds the user snapshot; null while that has not been seen.</summary>
    private bool? _userSnapshotExists;

    /// <summary>
    /// Static values outlive a component, so both are cleared on reset to keep them out of the next
    /// run.
    /// </summary>
    static CloudSaveManager() => Statics.OnReset(() => (instance, _pendingLaunchNotification) = (null, null));

    /// <summary>Raised after every snapshot that was uploaded or downloaded.</summary>
    public event Action? OnSyncComplete;

    public static CloudSaveManager? Instance => instance.OrNull();

    public ICloudSnapshotStore Store { get; set; } = CloudSnapshotStores.CreateDefault();

    public ICloudDecisionSink DecisionSink { get; set; } = new SaveManagerDecisionSink();

    public Action ReloadEntry { get; set; } = SaveManager.ReloadAfterDownload;

    public bool IsSyncing => _runningOperations > 0;

    public float LastSyncTime => _lastSyncTime;

    /// <summary>The age of the last transfer, as "30s", "5m" or "2h"; empty when there has been none.</summary>
    public string TimeSinceLastSync => _lastSyncTime < 0 ? "" : (long)SecondsSinceLastSync switch
    {
        < TimeSpan.SecondsPerMinute and var seconds => $"{seconds}s",
        < TimeSpan.SecondsPerHour and var seconds => $"{seconds / TimeSpan.SecondsPerMinute}m",
        var seconds => $"{seconds / TimeSpan.SecondsPerHour}h",
    };

    private float SecondsSinceLastSync => (float)Clock.RealTime - _lastSyncTime;

    /// <summary>Runs an operation, which fails by itself when the cloud leaves it without an answer.</summary>
    public void RunSyncWithTimeout(string opName, Action<SyncOperation> operation, Action<CloudResult>? onComplete)
    {
        // Declared first because the callback below captures it before the routine exists.
        Routine? watchdog = null;
        var watched = new SyncOperation(opName, result =>
        {
            watchdog?.Stop();
            // Lowered before onComplete, so that a callback which starts the next operation or
            // flushes the queue does not find this one still counted. The reload waits until the
            // callback has seen the result.
            _runningOperations--;
            onComplete?.Invoke(result);
            if (_loadedWorldReplaced)
            {
                ReloadEntryIfNeeded("the village being played was replaced");
            }
        });
        // The count and the watchdog are in place before the operation starts, since it may
        // complete at once, and its end then has to stop the one and lower the other.
        _runningOperations++;
        watchdog = Run(SyncTimeoutWatchdog(watched));
        operation(watched);
    }

    public bool IsCloudDecisionPending(string context)
    {
        if (!DecisionSink.HasPendingDecision)
        {
            return false;
        }
        Note($"{context} suppressed: unresolved cloud save decision pending ({DecisionSink.PendingDescription})");
        return true;
    }

    protected override void OnCreate()
    {
        // A second manager destroys its owner and leaves the registered instance as it was.
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        // A village begun here stems from no snapshot, so it must not pass for a later save of the cloud's one.
        if (!SaveManager.GameSaveExists())
        {
            CloudSyncState.ClearSlotUploadTicks(SaveManager.LoadedSlot);
        }
    }

    protected override void OnStart()
    {
        SaveManager.Instance.OnSave += OnLocalSave;
        if (_pendingLaunchNotification is { } key)
        {
            // Cleared before it is shown, so that a manager started later does not show it again.
            _pendingLaunchNotification = null;
            Run(ShowLaunchNotification(key));
        }
    }

    protected override void OnDestroy() => SaveManager.Existing?.OnSave -= OnLocalSave;

    /// <summary>
    /// The timeout ends the operation through the same Complete as an answer would, so the count
    /// and the callbacks are handled alike. It does not cancel the request: an answer after 30 s
    /// finds the operation completed, and SyncOperation logs and drops it.
    /// </summary>
    private static IEnumerator<Wait> SyncTimeoutWatchdog(SyncOperation operation)
    {
        yield return Wait.RealSeconds(SyncTimeoutSeconds);
        Note($"{operation.Name} timed out after {SyncTimeoutSeconds}s — clearing sync state");
        Report(operation.Name, $"illegal state: Cloud service callback never returned within {SyncTimeoutSeconds}s");
        operation.Complete(CloudResult.Fail("Timed out waiting for the cloud service"));
    }

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[CloudSaveManager] {text}");

    private static void Note(string step, string text) => DLog.LogBuild(LogTag.Cloud, $"[CloudSaveManager.{step}] {text}");

    private static void Report(string step, string text) => CrashLog.Error($"[CloudSaveManager.{step}] {text}");

    private void RetrySilentSignInOnResume()
    {
        // Only InternalError, a folder that could not be reached or used, is worth another try.
        // Canceled means that no folder was chosen, which a silent attempt would not change.
        if (GameServiceAuth.IsAuthenticated
            || _resumeSignInRetried
            || GameServiceAuth.LastSilentSignInStatus != nameof(SignInStatus.InternalError)
            || CloudAvailability.IsUnsupported)
        {
            return;
        }
        // Set before the attempt, so that another resume during it does not start a second.
        _resumeSignInRetried = true;
        Note("Resumed while signed out after an InternalError launch sign-in — retrying once");
        GameServiceAuth.TrySilentSignIn(signedIn =>
        {
            // The answer comes later, when this component may be gone.
            if (signedIn && this.Exists())
            {
                RunLaunchChecks(SaveManager.IsFreshInstall, null);
            }
        });
    }
}
