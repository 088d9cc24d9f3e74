/*
 * Prepares the user file and the player when the scene is created, and brings the loaded village
 * up to date when it starts. OnCreate reads the old version before storing the current one, and
 * keeps it in previousSaveVersion for SetUpPlayer and the migrations that OnStart runs. World
 * saves are made by AutoSaveManager, whose event calls Save here; Save records the play time and
 * then raises this class's own OnSave.
 */
namespace Brindlemoor;

/// <summary>Runs the saving of the game scene: its timer, its version, the slots and the cloud.</summary>
public sealed partial class SaveManager : SceneSingleton<SaveManager>, INotificationSource
{
    public const int CURRENT_SAVE_VERSION = SaveStore.Version;
    public const float AutoSaveInterval = 60f;

    internal const string EntryScene = "Entry";

    /// <summary>
    /// Stands for a user file without a version. It lies below the other version limits, so a plain
    /// less-than test includes it.
    /// </summary>
    private const int NoVersion = -1;
    private const int FirstVersionWithABTests = 4;
    private const int FirstVersionWithLocale = 6;

    /// <summary>Seconds between looks for a notice. The first waits for the loading screen to lift.</summary>
    private const float NoticeInterval = 1.5f;

    private int previousSaveVersion = NoVersion;

    /// <summary>
    /// Static values outlive the scene, so a reset must clear them. The next read of the player
    /// data then goes to the file again.
    /// </summary>
    static SaveManager() => Statics.OnReset(() => (IsFreshInstall, playerData) = (false, null));

    /// <summary>Raised after every world save that reached the disk.</summary>
    public event Action? OnSave;

    public static bool IsFreshInstall { get; private set; }

    /// <summary>Records a world save in the user file.</summary>
    public void Save()
    {
        if (TheGame.Existing is { } game)
        {
            SaveUserValue(SaveKeys.SLOT.PlayTime(LoadedSlot), game.TimeSpentPlayingRun);
        }
        // DetectFreshInstall looks for this key, so a player who has since deleted every village
        // does not count as new.
        SaveUserValue(SaveKeys.HAS_SAVED_WORLD, true);
        OnSave?.Invoke();
    }

    protected override void OnCreate()
    {
        // Runs before Save is hooked up, since Save writes a key that this tests.
        DetectFreshInstall();
        previousSaveVersion = SaveStore.Load(SaveKeys.SAVE_VERSION, UserSaveFile, NoVersion);
        AutoSaveManager.Current?.OnSave += Save;
        // Max keeps the version of a newer build: if the file holds 20 and this build writes 18,
        // 20 stays. The line must follow the read above, or the old version would be lost to the
        // migrations.
        SaveUserValue(SaveKeys.SAVE_VERSION, Math.Max(previousSaveVersion, CURRENT_SAVE_VERSION));
        MigrateLegacyCloudUploadTicks();
        CloudSyncState.MigrateFromUserSave();
        // Current is looked up at each tick, so the timer does not hold on to one AutoSaveManager.
        Owner.Add<GameTimer>().Construct(() => AutoSaveManager.Current?.Save(), AutoSaveInterval, repeating: true);
        Owner.Add<GameTimer>().Construct(SaveNotice.ShowPending, NoticeInterval, repeating: true);
        StartCloud();
        SetUpPlayer();
    }

    protected override void OnStart()
    {
        RestoreLocale();
        RunMigrations();
        // Both keys must exist, as a missing one would load as the enum's default and be reported
        // as a real group or type.
        if (UserKeyExists(SaveKeys.TEST.GROUP) && UserKeyExists(SaveKeys.TEST.TYPE))
        {
            AnalyticsManager.SetUserProperty(
                UserPropKeys.ABTest, LoadUserValue<ABTestType>(SaveKeys.TEST.TYPE).ToString());
            AnalyticsManager.SetUserProperty(
                UserPropKeys.ABTestGroup, LoadUserValue<ABTestGroup>(SaveKeys.TEST.GROUP).ToString());
        }
    }

    private static void DetectFreshInstall()
    {
        var occupiedSlot = SaveSlots.FirstOccupiedSlot();
        IsFreshInstall = occupiedSlot < 0 && !UserKeyExists(SaveKeys.HAS_SAVED_WORLD);
        LogCloud($"isFreshInstall={IsFreshInstall} (occupiedSlot={occupiedSlot}, userSaveExists={UserSaveExists()})");
    }

    private void SetUpPlayer()
    {
        // The two tests are independent. Version -1 sets up a new user and stores the locale, 3
        // updates the old save and stores the locale, 5 only stores the locale, and 6 does
        // nothing.
        if (previousSaveVersion == NoVersion)
        {
            ABTestManager.SaveNewUser();
            Translator.SetLocaleFromLanguage(Host.Current.Language, save: true);
        }
        else if (previousSaveVersion < FirstVersionWithABTests)
        {
            ABTestManager.UpdateOldSave();
        }
        if (previousSaveVersion < FirstVersionWithLocale)
        {
            SaveUserValue(SaveKeys.LOCALE, Host.Current.Strings.Locale);
        }
    }

    /// <summary>Selects the stored language, if the game has it, and stores nothing.</summary>
    public static void SelectStoredLocale() =>
        Host.Current.Strings.TrySelect(SaveStore.Load(SaveKeys.LOCALE, UserSaveFile, ""));

    private void RestoreLocale()
    {
        var strings = Host.Current.Strings;
        var code = SaveStore.Load(SaveKeys.LOCALE, UserSaveFile, "");
        // SetUpPlayer has stored a locale for versions below 6 by now, so an empty code is logged
        // as an error and the current language is used.
        if (code.Length == 0)
        {
            CrashLog.Error($"[SaveManager] LOCALE key not found in UserSave, previousSaveVersion={previousSaveVersion}");
            code = strings.Locale;
        }
        // A stored language that this build lacks is replaced by the source locale, also in the
        // user file.
        Translator.SetLocale(strings.IsAvailable(code) ? code : StringTables.SourceLocale, save: true);
    }
}
