/*
 * Counts internal errors in a row from snapshot requests and, at the limit, flags the device so
 * that silent sign-in is skipped. GameServiceSnapshotStore reports the outcomes, and
 * GameServiceAuth reads the flag before a silent sign-in and clears it on a manual one. Flag and
 * count live in the settings and are read into the static fields on first use; Store then writes
 * both places together. The flag holds only for the app version that set it.
 */
namespace Brindlemoor;

/// <summary>Stops the automatic sign-in on a device where the cloud keeps failing from within.</summary>
public static class CloudAvailability
{
    public const int FailuresBeforeDisabling = 2;
    public const string FailureCountKey = "cloud_open_failures";
    public const string UnsupportedKey = "cloud_unsupported";
    public const string UnsupportedVersionKey = "cloud_unsupported_app_version";

    private static bool _loaded;
    private static bool _unsupported;
    private static int _consecutiveOpenFailures;

    static CloudAvailability() =>
        Statics.OnReset(() => (_loaded, _unsupported, _consecutiveOpenFailures) = (false, false, 0));

    public static bool IsUnsupported
    {
        get
        {
            Load();
            return _unsupported;
        }
    }

    private static ISettings Settings => Host.Current.Settings;

    public static void Clear(string reason)
    {
        // Store writes both values below, so nothing is left to load; a later Load would only read
        // them back.
        _loaded = true;
        Store(unsupported: false, failures: 0);
        Note($"Cloud saves re-enabled: {reason}");
    }

    public static void ReportSnapshotOpenFailed(string context)
    {
        // Reading the property also runs Load, so the count used below is the stored one and
        // failures add up across launches.
        if (IsUnsupported)
        {
            return;
        }
        var failures = _consecutiveOpenFailures + 1;
        Note($"Snapshot open failed ({context}), {failures}/{FailuresBeforeDisabling} before disabling cloud saves");
        // With a limit of 2, a first failure makes 1, which is stored and changes nothing else; a
        // second makes 2 and goes on to set the flag.
        if (failures < FailuresBeforeDisabling)
        {
            Store(unsupported: false, failures);
            return;
        }
        // Goes before Store, whose Save then covers the version too. Load needs it to tell whether
        // the app has changed since.
        Settings.SetString(UnsupportedVersionKey, Host.Current.AppVersion);
        Store(unsupported: true, failures);
        Note("Disabling cloud saves on this device — no more automatic sign-in or upload attempts");
        CrashLog.Error("[CloudAvailability.ReportSnapshotOpenFailed] Saved games unavailable on this device after "
            + $"{FailuresBeforeDisabling} consecutive InternalError opens (last: {context})");
    }

    public static void ReportSnapshotOpenSucceeded()
    {
        if (IsUnsupported)
        {
            Clear("snapshot open succeeded");
        }
        else if (_consecutiveOpenFailures != 0)
        {
            // Breaks the row of failures. With the count already at 0 nothing is written, which
            // spares a settings save on each ordinary success.
            Store(unsupported: false, failures: 0);
        }
    }

    private static void Load()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        _consecutiveOpenFailures = Settings.GetInt(FailureCountKey);
        _unsupported = Settings.GetInt(UnsupportedKey) == 1;
        if (!_unsupported)
        {
            return;
        }
        var (flaggedIn, current) = (Settings.GetString(UnsupportedVersionKey), Host.Current.AppVersion);
        if (flaggedIn == current)
        {
            Note($"Cloud saves disabled on this device (flagged in {flaggedIn})");
            return;
        }
        Note($"App version changed ({flaggedIn} -> {current}) — re-enabling cloud saves for another try");
        // Zeroes the count as well, so the new version again has two failures before it is
        // flagged.
        Clear("app version changed");
    }

    private static void Store(bool unsupported, int failures)
    {
        (_unsupported, _consecutiveOpenFailures) = (unsupported, failures);
        Settings.SetInt(UnsupportedKey, unsupported ? 1 : 0);
        Settings.SetInt(FailureCountKey, failures);
        Settings.Save();
    }

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[CloudAvailability] {text}");
}
