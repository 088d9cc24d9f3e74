/*
 * Readies the game service at most once, preferring what the host did at process start and
 * initializing late otherwise. GameServiceAuth calls EnsureInitialized before each sign-in
 * attempt. Errors from the host are logged and not thrown, so the outcome shows only in
 * IsInitialized.
 */
namespace Brindlemoor;

/// <summary>Makes sure that the host has readied its game service before the first sign-in.</summary>
public static class GameServiceSdkInit
{
    /// <summary>The name under which a host registers what readies the service as the process starts.</summary>
    public const string EarlyInitClass = "com.pellowrights.brindlemoor.GameServiceEarlyInit";

    private static bool _initialized;

    static GameServiceSdkInit() => Statics.OnReset(() => (_initialized, InitializedEarly) = (false, false));

    public static bool IsInitialized => _initialized;

    public static bool InitializedEarly { get; private set; }

    public static void EnsureInitialized()
    {
        if (!_initialized)
        {
            InitializedEarly = WasInitializedEarly();
            // The late call runs only when the early one did not happen. If it fails too, the
            // field stays false and the next sign-in attempt tries both again.
            _initialized = InitializedEarly || InitializeLate();
        }
    }

    private static bool WasInitializedEarly()
    {
        try
        {
            var early = Host.Current.ServiceBridge.IsInitialized(EarlyInitClass);
            Note(early
                ? "GameServiceSdk was initialized at process start by GameServiceEarlyInit"
                : "No early initialization (flagged device or provider failure) — initializing late");
            return early;
        }
        catch (Exception error)
        {
            CrashLog.Error("[GameServiceSdkInit.EnsureInitialized] GameServiceEarlyInit not reachable: "
                + $"{error.Message} — initializing late");
            // An unreachable host counts as not initialized early, which leads on to the late
            // attempt.
            return false;
        }
    }

    private static bool InitializeLate()
    {
        try
        {
            Host.Current.ServiceBridge.Initialize();
            Note("GameServiceSdk.initialize called late — sign-in UI may need one background/resume cycle");
            return true;
        }
        catch (Exception error)
        {
            CrashLog.Error($"[GameServiceSdkInit.EnsureInitialized] initialize threw: {error.Message}");
            // The sign-in still goes ahead after this, because EnsureInitialized hands no result
            // to its caller.
            return false;
        }
    }

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[GameServiceSdkInit] {text}");
}
