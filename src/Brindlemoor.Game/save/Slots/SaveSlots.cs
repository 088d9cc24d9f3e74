using System.IO;

namespace Brindlemoor;

/// <summary>The three save slots: which one is played, and what their files are called.</summary>
public static class SaveSlots
{
    public const int SlotCount = 3;
    public const string LegacyGameFile = "SaveFile.sav";
    public const string LegacyColonyName = "player";

    /// <summary>The slot for which the map picker is open; 0 for none.</summary>
    public static int PendingNewVillageSlot;

    private static int? activeSlot;

    static SaveSlots() => Statics.OnReset(() => (PendingNewVillageSlot, activeSlot) = (0, null));

    public static IEnumerable<int> All => Enumerable.Range(1, SlotCount);

    public static int ActiveSlot
    {
        get
        {
            if (RescueAfterLostUserFile() is { } rescued)
            {
                return rescued;
            }
            if (activeSlot is null)
            {
                var stored = Clamp(SaveManager.LoadUserValue<int>(SaveKeys.ACTIVE_SLOT));
                activeSlot = RescueAfterLostUserFile() ?? stored;
            }
            return activeSlot.Value;
        }
    }

    public static void SetActiveSlot(int slot)
    {
        var clamped = Clamp(slot);
        // Should the disk refuse the choice, it still holds for this run.
        activeSlot = SaveManager.SaveUserValue(SaveKeys.ACTIVE_SLOT, clamped) ? null : clamped;
        DLog.LogBuild(LogTag.Save, $"[SaveSlots.SetActiveSlot] active slot = {clamped} (requested {slot})");
        // A player file found damaged by this very choice loses nothing of it.
        if (SaveStore.TakeSetAside(SaveManager.UserSaveFile) is { } lost)
        {
            TellOfLostUserFile(lost);
        }
    }

    public static void InvalidateActiveSlotCache()
    {
        activeSlot = null;
        DLog.LogBuild(LogTag.Save, "[SaveSlots.InvalidateActiveSlotCache] dropped cached active slot");
    }

    public static int Clamp(int slot) => Math.Clamp(slot, 1, SlotCount);

    public static string GameFileForSlot(int slot) => slot <= 1 ? LegacyGameFile : $"SaveFile_slot{Clamp(slot)}.sav";

    public static string ColonyNameForSlot(int slot) =>
        slot <= 1 ? LegacyColonyName : $"{LegacyColonyName}_slot{Clamp(slot)}";

    public static bool SlotHasWorld(int slot) => SaveStore.FileExists(GameFileForSlot(slot));

    /// <summary>The slot with the world file written last, or -1.</summary>
    public static int LastPlayedSlot() => All.Where(SlotHasWorld)
        .Select(slot => (Slot: slot, Written: File.GetLastWriteTimeUtc(SaveStore.PathOf(GameFileForSlot(slot)))))
        .DefaultIfEmpty((Slot: -1, Written: DateTime.MinValue))
        .MaxBy(slot => slot.Written).Slot;

    /// <summary>The first slot with a world file, or -1.</summary>
    public static int FirstOccupiedSlot() => All.FirstOrDefault(SlotHasWorld, -1);

    /// <summary>
    /// When the user file has been set aside, which slot it named is lost with it: the village played last is the one
    /// the player means. The player is told, and the cloud's user file is no longer taken for the one set aside.
    /// </summary>
    private static int? RescueAfterLostUserFile()
    {
        if (SaveStore.TakeSetAside(SaveManager.UserSaveFile) is not { } lost)
        {
            return null;
        }
        var slot = Math.Max(LastPlayedSlot(), 1);
        DLog.LogBuild(LogTag.Save, $"[SaveSlots] the player file was set aside; opening the village played last, slot {slot}");
        TellOfLostUserFile(lost);
        SetActiveSlot(slot);
        return (activeSlot = slot).Value;
    }

    /// <summary>
    /// Tells the player, and lets the cloud's user file be asked about, unless the one lost was that very copy as it
    /// was last sent or received: taking it again would only lose it again.
    /// </summary>
    private static void TellOfLostUserFile(string lost)
    {
        SaveNotice.Queue(SaveNotice.PlayerFileDamaged);
        if (CloudSaveManager.SumOf(lost) != CloudSyncState.GetUserSum())
        {
            CloudSyncState.SetUserVersion(default);
        }
        CloudSyncState.SetUserSum("");
    }

    public static string RouteAutoSavePath(string configuredPath) =>
        string.Equals(configuredPath, LegacyGameFile, StringComparison.OrdinalIgnoreCase)
            ? GameFileForSlot(ActiveSlot)
            : configuredPath;

    /// <summary>
    /// For whoever replaces or deletes a file on disk. Drops its copy in memory, and keeps the village that was loaded
    /// from it from being saved over the change.
    /// </summary>
    public static void EvictCachedFile(string file)
    {
        SaveStore.DeleteFile(new SaveStoreSettings(file, SaveLocation.Cache));
        AutoSaveManager.Current?.OnFileReplaced(file);
        DLog.LogBuild(LogTag.Save, $"[SaveSlots.EvictCachedFile] evicted the cached copy of '{file}'");
    }
}
