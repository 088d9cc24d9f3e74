/*
 * Ties the running scene to a save slot, and switches between slots or deletes them. A slot has a
 * world file in SaveStore and a colony record in SaveData, and the two are deleted together.
 * Switching points the active slot and the last-save name at the target and then loads the Entry
 * scene. Deleting the slot in play ends in such a switch.
 */
using System.IO;

namespace Brindlemoor;

public sealed partial class SaveManager
{
    /// <summary>The slot that this scene plays. A downloaded user file can change the active slot under it.</summary>
    public static int LoadedSlot => AutoSaveManager.Current is { Slot: > 0 } saves ? saves.Slot : SaveSlots.ActiveSlot;

    public static string GameSaveFile => SaveSlots.GameFileForSlot(LoadedSlot);

    public static bool GameSaveExists() => SaveStore.FileExists(GameSaveFile);

    /// <summary>Deletes the village being played from this device, for a new game in its slot.</summary>
    public static void DeleteGameSave()
    {
        // The active slot may have moved away from the one in play, so it is set back first and
        // the new game lands in the slot that was emptied.
        SaveSlots.SetActiveSlot(LoadedSlot);
        DeleteLocalFiles(LoadedSlot);
    }

    public static long GetLocalSaveTicksUtc()
    {
        var path = SaveStore.PathOf(GameSaveFile);
        // File.GetLastWriteTimeUtc gives a date in 1601 for a missing file and does not throw, so
        // absence is tested here and reported as 0.
        if (!File.Exists(path))
        {
            LogCloud($"GetLocalSaveTicksUtc: no local save at {path}");
            return 0;
        }
        var ticks = File.GetLastWriteTimeUtc(path).Ticks;
        LogCloud($"GetLocalSaveTicksUtc: ticks={ticks}");
        return ticks;
    }

    /// <summary>
    /// The slot in play answers from the running game. Other slots answer from disk, with the play
    /// time of their last recorded save, or 0 if none was stored.
    /// </summary>
    public (bool HasWorld, float PlayTime) GetSlotMetadata(int slot) =>
        slot == LoadedSlot && TheGame.Existing is { } game
            ? (true, game.TimeSpentPlayingRun)
            : (SaveSlots.SlotHasWorld(slot), LoadUserValue<float>(SaveKeys.SLOT.PlayTime(slot)));

    /// <summary>Opens another slot, unless the village that was to be saved first could not be.</summary>
    public void SwitchToSlot(int slot, bool saveCurrent)
    {
        DLog.LogBuild(
            LogTag.Save, $"[SaveManager.SwitchToSlot] {SaveSlots.ActiveSlot} -> {slot} (saveCurrent={saveCurrent})");
        // Only Failed stops the switch. Without an AutoSaveManager the comparison is with null,
        // which is false, and the switch goes on.
        if (saveCurrent && AutoSaveManager.Current?.SaveBeforeLeaving() == SaveOutcome.Failed)
        {
            return;
        }
        var recordName = SaveSlots.ColonyNameForSlot(slot);
        var worldFile = SaveSlots.GameFileForSlot(slot);
        // The next three calls come before the scene change, so that Entry loads with the target
        // slot and its record name in place.
        SaveData.ReloadOnNextLoad();
        SaveSlots.SetActiveSlot(slot);
        SaveSystem.SetLastSave(recordName);
        DLog.LogBuild(
            LogTag.Save, $"[SaveManager.SwitchToSlot] now on '{worldFile}' / '{recordName}', reloading Entry");
        SceneNav.GoTo(EntryScene);
    }

    public void DeleteSlot(int slot)
    {
        var file = SaveSlots.GameFileForSlot(slot);
        LogDeletion($"deleting slot {slot}: '{file}' + '{SaveSlots.ColonyNameForSlot(slot)}.colony'");
        if (!SaveSlots.SlotHasWorld(slot))
        {
            LogDeletion($"no world file at {SaveStore.PathOf(file)}");
        }
        // If the world file cannot be deleted, the play time, upload ticks and cloud snapshot all
        // stay, and the slot remains whole.
        if (!DeleteLocalFiles(slot))
        {
            return;
        }
        SaveStore.DeleteKey(SaveKeys.SLOT.PlayTime(slot), UserSaveFile);
        SaveStore.DeleteKey(SaveKeys.SLOT.LastCloudUploadTicks(slot), UserSaveFile);
        CloudSaveManager.Instance?.DeleteCloudSnapshot(slot);
        CloudSyncState.ClearSlotUploadTicks(slot);
        if (slot == LoadedSlot)
        {
            // Asked after the deletion, so the deleted slot no longer counts. With villages in 1
            // and 3, deleting 1 while playing it opens 3; with a village only in 2, deleting it
            // opens 2 again, empty.
            var occupied = SaveSlots.FirstOccupiedSlot();
            var opening = occupied > 0 ? $"slot {occupied}" : $"a fresh village in slot {slot}";
            LogDeletion($"deleted the active slot, opening {opening}");
            // Saving here would write the deleted village back to disk.
            SwitchToSlot(occupied > 0 ? occupied : slot, saveCurrent: false);
        }
    }

    private static bool DeleteLocalFiles(int slot)
    {
        var file = SaveSlots.GameFileForSlot(slot);
        // The world file goes first. If that fails, the colony record is kept, so the pair is not
        // split.
        if (!SaveStore.DeleteFile(file))
        {
            return false;
        }
        SaveSlots.EvictCachedFile(file);
        SaveData.Delete(SaveSlots.ColonyNameForSlot(slot));
        return true;
    }

    private static void LogDeletion(string text) => DLog.LogBuild(LogTag.Save, $"[SaveManager.DeleteSlot] {text}");
}
