namespace Steadfold;

/// <summary>A level track: the experience that each level takes and the bonus that it adds.</summary>
public class LevelData : Asset
{
    private static readonly Catalogue<LevelData> Catalogue = new(record => record.id);

    public string id = "";
    public string title = "";
    public int xp_per_level;
    public int level_max;
    public BonusType bonus;

    /// <summary>Per level above the first.</summary>
    public float bonus_value;

    public GroupData? bonus_target;

    public static List<LevelData> level_data => Catalogue.All;

    public static void Load(string folder) => Catalogue.Load(folder);

    public static LevelData? GetLevelData(string? id) => Catalogue.Get(id);

    public static List<LevelData> GetAll() => level_data;

    /// <summary>The level on the track with this id; 0 when there is no such track.</summary>
    public static int GetLevel(string? id, int xp) => GetLevelData(id)?.GetLevel(xp) ?? 0;

    public int GetLevel(int xp) => xp_per_level == 0 ? 1 : Math.Max(1, Math.Min(xp / xp_per_level + 1, level_max));

    public int GetRequiredXP(int level) => LevelsGained(level) * xp_per_level;

    public float GetBonusValue(int level) => LevelsGained(level) * bonus_value;

    private int LevelsGained(int level) => level <= 0 ? 0 : Math.Min(level, level_max) - 1;
}
