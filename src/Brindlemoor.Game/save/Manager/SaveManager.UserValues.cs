/*
 * Reads and writes the values in the user file, which all slots share. The player's id, start time
 * and run count are also cached in one immutable record, which is loaded on first use and replaced
 * as a whole when it changes.
 */
namespace Brindlemoor;

public sealed partial class SaveManager
{
    /// <summary>The player's own values, which belong to no slot.</summary>
    public const string UserSaveFile = "UserSave.sav";

    private static PlayerData? playerData;

    private static PlayerData Player => playerData ??= LoadPlayerData();

    public static bool UserSaveExists() => SaveStore.FileExists(UserSaveFile);

    public static bool UserKeyExists(string key) => SaveStore.KeyExists(key, UserSaveFile);

    /// <summary>
    /// A missing key gives the type's default, such as 0 or null, so use UserKeyExists where that
    /// differs from a stored value.
    /// </summary>
    public static T? LoadUserValue<T>(string key) => SaveStore.Load<T?>(key, UserSaveFile, default);

    public static bool SaveUserValue<T>(string key, T value) => SaveStore.Save(key, value, UserSaveFile);

    public static string GetPlayerID() => Player.UserID;

    public static long GetTimeStartedPlaying() => Player.TimeStartedPlaying;

    public static int GetRunCount() => Player.RunCount;

    public static void InitCachedPlayerData() => playerData = LoadPlayerData();

    public static void IncrementRunCount()
    {
        // Counts up from the file and not from the cache, then puts the same number into both.
        var count = LoadUserValue<int>(SaveKeys.RunCount) + 1;
        SaveUserValue(SaveKeys.RunCount, count);
        playerData = Player with { RunCount = count };
    }

    /// <summary>
    /// Part days are cut off: 36 hours after the start, 129600 / 86400 gives 1.
    /// </summary>
    public static int GetCompletedDaysPlayed() =>
        (int)((Clock.LocalNow.UnixTimestamp() - GetTimeStartedPlaying()) / TimeSpan.SecondsPerDay);

    private static PlayerData LoadPlayerData() => new(
        LoadOrCreate(SaveKeys.ID, Guid.NewGuid().ToString()),
        LoadOrCreate(SaveKeys.TimeStartedPlaying, Clock.LocalNow.UnixTimestamp()),
        LoadOrCreate(SaveKeys.RunCount, 0));

    private static T LoadOrCreate<T>(string key, T initial)
    {
        var value = SaveStore.Load(key, UserSaveFile, initial);
        // Writing the value back makes a first-time value permanent. Without it, each load would
        // make up a new player id and start time.
        SaveUserValue(key, value);
        return value;
    }

    private sealed record PlayerData(string UserID, long TimeStartedPlaying, int RunCount);
}
