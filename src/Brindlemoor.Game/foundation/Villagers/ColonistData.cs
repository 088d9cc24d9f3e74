/*
 * Describes villager types, kept in a catalogue by id, and answers for a chosen skin what
 * template, id and name a villager gets, falling back on the type's own values without one.
 */
namespace Steadfold;

/// <summary>The record of a type of villager.</summary>
public class ColonistData : CraftData
{
    private static readonly Catalogue<ColonistData> Catalogue = new(record => record.id);

    public BonusType bonus;
    public float bonus_value;
    public GroupData? bonus_target;
    public ColonistData[] grow_to = [];
    public float grow_time;
    public ColonistLevelData[] starting_levels = [];
    public ColonistSkinData[] skins = [];

    public static List<ColonistData> colonist_list => Catalogue.All;

    public static new void Load(string folder) => Catalogue.Load(folder);

    public static new ColonistData? Get(string? id) => Catalogue.Get(id);

    public static new List<ColonistData> GetAll() => colonist_list;

    public ColonistSkinData? GetRandomSkin() => skins.GetRandom();

    public string GetSkinID(ColonistSkinData? skin) => skin?.id ?? "";

    /// <summary>
    /// A record used without a skin template needs its own object_template.
    /// </summary>
    public Template GetTemplate(ColonistSkinData? skin) => skin?.skin_template ?? object_template!;

    /// <summary>
    /// The title stands in only for a missing skin; a skin's empty name is not null and is returned
    /// as it is.
    /// </summary>
    public string GetRandomName(ColonistSkinData? skin) => skin?.GetRandomName() ?? title;

    public string GetRandomUniqueName(ColonistSkinData? skin) => skin?.GetRandomUniqueName() ?? title;

    public int GetStartingLevel(string level_id)
    {
        // The first entry for the track wins; a track without an entry starts at 1.
        return Array.Find(starting_levels, entry => entry.id == level_id)?.level ?? 1;
    }
}
