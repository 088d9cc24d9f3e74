/*
 * Keeps pools in a catalogue by id and draws a member either from the whole pool or from what the
 * caller does not hold yet.
 */
namespace Steadfold;

/// <summary>A pool of records from which one is picked at random.</summary>
public class CraftGroupData : CraftData
{
    private static readonly Catalogue<CraftGroupData> Catalogue = new(record => record.id);

    public CraftData[] values = [];

    public static List<CraftGroupData> glist => Catalogue.All;

    public static new void Load(string folder) => Catalogue.Load(folder);

    public static new CraftGroupData? Get(string? id) => Catalogue.Get(id);

    public static new List<CraftGroupData> GetAll() => glist;

    public CraftData? GetRandomData() => values.GetRandom();

    public CraftData? GetRandomUniqueData(IReadOnlyCollection<CraftData> existing)
    {
        // When existing holds the whole pool, the draw is made from an empty list.
        return values.Where(value => !existing.Contains(value)).ToList().GetRandom();
    }
}
