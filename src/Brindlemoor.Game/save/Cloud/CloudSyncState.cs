/*
 * Keeps the device's cloud bookkeeping as single keys in one save file. A snapshot version is
 * split over two keys, one for ticks and one for the writer, and a missing key stands for zero
 * ticks or no writer. The slot, user, doomed and restored records share the same pair of private
 * helpers and differ only in their key names. BindToPlayer clears the records when the player
 * changes, and MigrateFromUserSave fills them once from the user file.
 */
namespace Brindlemoor;

/// <summary>This device's record of the versions it last transferred and the deletes it owes. It never travels.</summary>
public static class CloudSyncState
{
    /// <summary>
    /// These strings are what is stored on disk. Under a renamed key the old value would no longer
    /// be found and would read as absent.
    /// </summary>
    public const string File = "CloudSync.sav";
    public const string UserTicksKey = "user_last_cloud_upload_ticks";
    public const string PendingDeletesKey = "pending_cloud_deletes";
    public const string MigratedKey = "migrated_from_user_save";

    private const string PlayerKey = "player_id";
    private const string UserSumKey = "user_transferred_sum";

    public static string SlotTicksKey(int slot) => $"slot_{slot}_last_cloud_upload_ticks";

    public static long GetSlotUploadTicks(int slot) => GetSlotVersion(slot).Ticks;

    /// <summary>
    /// Setting ticks alone also deletes the stored writer, because the version is written with a
    /// null one.
    /// </summary>
    public static void SetSlotUploadTicks(int slot, long ticks) => SetSlotVersion(slot, new(ticks, null));

    /// <summary>
    /// The default version has zero ticks and no writer, so both keys are deleted.
    /// </summary>
    public static void ClearSlotUploadTicks(int slot) => SetSlotVersion(slot, default);

    public static long GetUserUploadTicks() => GetUserVersion().Ticks;

    public static void SetUserUploadTicks(long ticks) => SetUserVersion(new(ticks, null));

    public static SnapshotVersion GetSlotVersion(int slot) => GetVersion(SlotTicksKey(slot));

    public static void SetSlotVersion(int slot, SnapshotVersion version) => SetVersion(SlotTicksKey(slot), version);

    public static SnapshotVersion GetUserVersion() => GetVersion(UserTicksKey);

    public static void SetUserVersion(SnapshotVersion version) => SetVersion(UserTicksKey, version);

    /// <summary>The SHA-256 of the user file as it was last sent or received; empty when not known.</summary>
    public static string GetUserSum() => SaveStore.Load(UserSumKey, File, "");

    public static void SetUserSum(string sum) => Put(UserSumKey, sum, keep: sum.Length > 0);

    /// <summary>The version of a slot's snapshot that its owed delete was meant for.</summary>
    public static SnapshotVersion GetDoomedVersion(int slot) => GetVersion(DoomedTicksKey(slot));

    public static void SetDoomedVersion(int slot, SnapshotVersion version) => SetVersion(DoomedTicksKey(slot), version);

    /// <summary>The version of a slot's snapshot that was last downloaded and has not yet loaded as a village.</summary>
    public static SnapshotVersion GetRestoredVersion(int slot) => GetVersion(RestoredTicksKey(slot));

    public static void SetRestoredVersion(int slot, SnapshotVersion version) =>
        SetVersion(RestoredTicksKey(slot), version);

    public static List<int> GetPendingDeletes() => SaveStore.Load<List<int>>(PendingDeletesKey, File, []);

    public static void SetPendingDeletes(List<int> slots) => SaveStore.Save(PendingDeletesKey, slots, File);

    /// <summary>Notes whose cloud this is, and forgets all that was recorded about anybody else's.</summary>
    public static void BindToPlayer(string playerId)
    {
        // The default is the new id itself, so a file without a recorded player counts as no
        // change and keeps its records. With "A" stored and "B" passed in, all of them are
        // cleared.
        if (SaveStore.Load(PlayerKey, File, playerId) != playerId)
        {
            foreach (var slot in SaveSlots.All)
            {
                ClearSlotUploadTicks(slot);
                SetDoomedVersion(slot, default);
                SetRestoredVersion(slot, default);
            }
            SetUserVersion(default);
            SetUserSum("");
            SetPendingDeletes([]);
        }
        // The id is written last: if the clearing throws, the old id still stands and the next
        // call clears again.
        SaveStore.Save(PlayerKey, playerId, File);
    }

    /// <summary>Copies, once, the values that older builds kept in the user file.</summary>
    public static void MigrateFromUserSave()
    {
        if (SaveStore.KeyExists(MigratedKey, File))
        {
            return;
        }
        // Copy returns 1 for a key it found and 0 otherwise, so the sum both does the work and
        // counts it: two slots with ticks plus the user ticks give 3. Absent keys leave the target
        // untouched.
        var count = SaveSlots.All.Sum(slot => Copy<long>(SaveKeys.SLOT.LastCloudUploadTicks(slot), SlotTicksKey(slot)))
            + Copy<long>(SaveKeys.USER_LAST_CLOUD_UPLOAD_TICKS, UserTicksKey)
            + Copy<List<int>>(SaveKeys.PENDING_CLOUD_DELETES, PendingDeletesKey);
        // The marker follows the copies, so a run that throws is repeated. It is also written when
        // nothing was copied.
        SaveStore.Save(MigratedKey, true, File);
        DLog.LogBuild(
            LogTag.Cloud, $"[CloudSyncState.MigrateFromUserSave] copied {count} value(s) out of UserSave into {File}");
    }

    private static int Copy<T>(string userKey, string key)
    {
        if (!SaveManager.UserKeyExists(userKey))
        {
            return 0;
        }
        SaveStore.Save(key, SaveManager.LoadUserValue<T>(userKey), File);
        return 1;
    }

    private static string DoomedTicksKey(int slot) => $"slot_{slot}_pending_delete_ticks";

    private static string RestoredTicksKey(int slot) => $"slot_{slot}_restored_ticks";

    /// <summary>
    /// For slot 2 the upload record uses slot_2_last_cloud_upload_ticks and the same name with
    /// _writer added.
    /// </summary>
    private static string WriterKey(string ticksKey) => ticksKey + "_writer";

    private static SnapshotVersion GetVersion(string ticksKey) =>
        new(SaveStore.Load(ticksKey, File, 0L), SaveStore.Load<string?>(WriterKey(ticksKey), File, null));

    /// <summary>
    /// Both halves are handled separately, so nothing of the earlier version lingers: writing ticks
    /// 700 without a writer over ticks 500 with one stores 700 and deletes the writer.
    /// </summary>
    private static void SetVersion(string ticksKey, SnapshotVersion version)
    {
        Put(WriterKey(ticksKey), version.Writer, keep: version.Writer is not null);
        Put(ticksKey, version.Ticks, keep: version.Ticks != 0);
    }

    /// <summary>
    /// The discard only lets the conditional expression stand as a statement.
    /// </summary>
    private static void Put<T>(string key, T value, bool keep) =>
        _ = keep ? SaveStore.Save(key, value, File) : SaveStore.DeleteKey(key, File);
}
