namespace Steadfold;

/// <summary>
/// A slot's record of the values that belong to no saved component: research, colony attributes, scripted events and
/// values by object id. It outlives scenes, and reaches the disk only through the pause menu's save.
/// </summary>
[Saved(
    nameof(filename), nameof(version), nameof(last_save), nameof(camera_pos), nameof(camera_rot), nameof(current_scene),
    nameof(world_seed), nameof(day), nameof(day_time), nameof(play_time),
    nameof(master_volume), nameof(music_volume), nameof(sfx_volume), nameof(event_data), nameof(quest_data),
    nameof(unique_ints), nameof(unique_floats), nameof(unique_strings), nameof(removed_ids), nameof(hidden_ids),
    nameof(spawned_objects), nameof(characters), nameof(colonists), nameof(zones), nameof(buildings), nameof(items),
    nameof(inventories), nameof(attributes), nameof(tech_progress), nameof(tech_completed))]
public sealed partial class SaveData(string name)
{
    private const float NewGameSeconds = 0.0001f;

    public string filename = name;
    public string version = Host.Current.AppVersion;
    public DateTime last_save = Clock.LocalNow;
    public Vector3Data camera_pos;
    public QuaternionData camera_rot;
    public string current_scene = "";
    public int world_seed;
    public int day = 1;
    public float day_time = 6;
    public float play_time;
    public float master_volume = 1;
    public float music_volume = 1;
    public float sfx_volume = 1;
    public SaveEventData event_data = new();
    public SaveQuestData quest_data = new();

    public Dictionary<string, int> unique_ints = [];
    public Dictionary<string, float> unique_floats = [];
    public Dictionary<string, string> unique_strings = [];
    public Dictionary<string, int> removed_ids = [];
    public Dictionary<string, int> hidden_ids = [];

    public Dictionary<string, SaveSpawnedData> spawned_objects = [];
    public Dictionary<string, SaveCharacterData> characters = [];
    public Dictionary<string, SaveColonistData> colonists = [];
    public Dictionary<string, SaveZoneData> zones = [];
    public Dictionary<string, SaveConstructionData> buildings = [];
    public Dictionary<string, SaveItemData> items = [];
    public Dictionary<string, InventoryData> inventories = [];

    public Dictionary<AttributeType, float> attributes = [];
    public Dictionary<string, float> tech_progress = [];
    public Dictionary<string, int> tech_completed = [];

    private SaveData()
        : this("")
    {
    }

    public bool IsNewGame() => play_time < NewGameSeconds;

    public bool IsWorldGenerated() => world_seed != 0;

    /// <summary>Game hours since the start of the first day.</summary>
    public float GetTotalTime() => day_time + ((day - 1) * TimeSpan.HoursPerDay);

    public bool IsVersionValid() => version == Host.Current.AppVersion;

    /// <summary>Lets the inner records fill their gaps. Members that a file lacks keep the values above.</summary>
    public void FixData()
    {
        event_data.FixData();
        quest_data.FixData();
        foreach (var colonist in colonists.Values)
        {
            colonist.FixData();
        }
    }
}
