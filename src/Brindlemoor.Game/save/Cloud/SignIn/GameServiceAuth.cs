/*
 * Signs the player in to the game service, silently or at a tap, and keeps the outcome in static
 * properties. Both ways ready the service through GameServiceSdkInit, then authenticate; when the
 * answer comes, Record updates the state and Announce tells the listeners. Only the silent way
 * heeds the flag in CloudAvailability.
 */
namespace Brindlemoor;

/// <summary>Whether the player is signed in to the cloud, and the two ways of signing in.</summary>
public static class GameServiceAuth
{
    private const string Skipped = "Skipped";

    /// <summary>
    /// A reset also drops the subscribers of OnAuthChanged, so they must subscribe again
    /// afterwards.
    /// </summary>
    static GameServiceAuth() => Statics.OnReset(
        () => (IsAuthenticated, PlayerId, LastSilentSignInStatus, OnAuthChanged) = (false, null, "", null));

    /// <summary>Raised after every answered attempt, with whether the player is now signed in.</summary>
    public static event Action<bool>? OnAuthChanged;

    public static bool IsAuthenticated { get; private set; }

    public static string? PlayerId { get; private set; }

    /// <summary>
    /// Written only by the silent way: the status as text, "Skipped" on a flagged device, or empty
    /// before the first answer.
    /// </summary>
    public static string LastSilentSignInStatus { get; private set; } = "";

    public static void TrySilentSignIn(Action<bool>? onComplete)
    {
        if (CloudAvailability.IsUnsupported)
        {
            Note("Skipping silent sign-in — cloud saves disabled on this device");
            IsAuthenticated = false;
            LastSilentSignInStatus = Skipped;
            // The caller gets its answer at once, but OnAuthChanged is not raised, since nothing
            // was attempted.
            onComplete?.Invoke(false);
            return;
        }
        GameServiceSdkInit.EnsureInitialized();
        Note("Attempting silent sign-in");
        GameService.Current.Authenticate(status =>
        {
            LastSilentSignInStatus = status.ToString();
            Record("Silent", status);
            Announce(onComplete);
        });
    }

    public static void ManualSignIn(Action<bool>? onComplete)
    {
        // The player's own tap overrides the flag, and silent sign-ins run again from then on.
        CloudAvailability.Clear("explicit sign-in tap");
        GameServiceSdkInit.EnsureInitialized();
        Note("Attempting manual sign-in");
        AnalyticsManager.LogEvent(EventKeys.CloudSignInStarted);
        GameService.Current.ManuallyAuthenticate(status =>
        {
            Record("Manual", status);
            AnalyticsManager.LogEvent(IsAuthenticated ? EventKeys.CloudSignInSuccess : EventKeys.CloudSignInFailed);
            Announce(onComplete);
        });
    }

    /// <summary>
    /// Must run before Announce, so that listeners find the new state and the sync state already
    /// bound to the player. After a failure PlayerId keeps its last value, so IsAuthenticated alone
    /// tells whether someone is signed in.
    /// </summary>
    private static void Record(string kind, SignInStatus status)
    {
        IsAuthenticated = status == SignInStatus.Success;
        if (!IsAuthenticated)
        {
            Note($"{kind} sign-in failed: {status}");
            return;
        }
        PlayerId = GameService.Current.PlayerId!;
        CloudSyncState.BindToPlayer(PlayerId);
        Note($"{kind} sign-in succeeded, PlayerId={PlayerId}");
    }

    private static void Announce(Action<bool>? onComplete)
    {
        OnAuthChanged?.Invoke(IsAuthenticated);
        onComplete?.Invoke(IsAuthenticated);
    }

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[GameServiceAuth] {text}");
}
