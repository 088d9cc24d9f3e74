namespace Steadfold;

public sealed partial class SaveData
{
    private static string file_loaded = "";
    private static bool reload_pending;

    static SaveData() => Statics.OnReset(() => (player_data, file_loaded, reload_pending) = (null, "", false));

    /// <summary>The loaded record; null before the game root was first created.</summary>
    public static SaveData? player_data { get; private set; }

    /// <summary>The loaded record. A caller that comes before the game root gets the one that the root will load.</summary>
    public static SaveData Get() => player_data ?? LoadLast();

    public static bool IsLoaded() => player_data is not null && file_loaded.Length > 0;

    public static string GetLastSave() => SaveSlots.ColonyNameForSlot(SaveSlots.ActiveSlot);

    public static bool HasLastSave() => HasSave(GetLastSave());

    public static bool HasSave(string name) => SaveSystem.DoesFileExist(name);

    public static SaveData LoadLast()
    {
        var name = GetLastSave();
        // The cloud can change the active slot without a slot switch, and one village's research is not another's.
        if (file_loaded != name && IsSlotRecord(file_loaded))
        {
            Unload();
        }
        return AutoLoad(name);
    }

    /// <summary>The record in memory, else the one in the file, else a new one.</summary>
    public static SaveData AutoLoad(string name)
    {
        if (reload_pending)
        {
            reload_pending = false;
            Unload();
        }
        return player_data ?? Load(name) ?? NewGame(name);
    }

    public static SaveData? Load(string name)
    {
        if (player_data is null || file_loaded != name)
        {
            Unload();
            if (SaveSystem.LoadFile<SaveData>(name) is { } record)
            {
                Adopt(name, record).FixData();
            }
        }
        return player_data;
    }

    public static SaveData NewGame() => NewGame(GetLastSave());

    public static SaveData NewGame(string name) => Adopt(name, new SaveData(name));

    /// <summary>Writes a record, and answers whether it reached the disk.</summary>
    public static bool Save(string name, SaveData? record)
    {
        if (record is null || string.IsNullOrEmpty(name))
        {
            return false;
        }
        record.filename = name;
        record.last_save = Clock.LocalNow;
        record.version = Host.Current.AppVersion;
        if (!SaveSystem.SaveFile(name, Adopt(name, record)))
        {
            return false;
        }
        SaveSystem.SetLastSave(name);
        return true;
    }

    public static void ReloadOnNextLoad() => reload_pending = true;

    public static void Unload() => (player_data, file_loaded) = (null, "");

    public static void Delete(string name)
    {
        if (name == file_loaded)
        {
            NewGame(name);
        }
        SaveSystem.DeleteFile(name);
    }

    public bool Save() => Save(file_loaded, this);

    private static bool IsSlotRecord(string name) =>
        Enumerable.Range(1, SaveSlots.SlotCount).Any(slot => SaveSlots.ColonyNameForSlot(slot) == name);

    private static SaveData Adopt(string name, SaveData record)
    {
        file_loaded = name;
        return player_data = record;
    }
}
