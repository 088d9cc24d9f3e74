namespace Steadfold;

/// <summary>One look of a type of villager. A skin names nobody: names come from the villager's race.</summary>
public class ColonistSkinData : Asset
{
    private static readonly Catalogue<ColonistSkinData> Catalogue = new(record => record.id);

    public string id = "";
    public Template skin_template = null!;
    public ColonistSkinData[] grow_to = [];
    public string[] names = [];

    public static List<ColonistSkinData> skin_list => Catalogue.All;

    public static void Load(string folder) => Catalogue.Load(folder);

    public static ColonistSkinData? Get(string? id) => Catalogue.Get(id);

    public static List<ColonistSkinData> GetAll() => skin_list;

    public string GetRandomName() => "";

    public string GetRandomUniqueName() => "";
}
