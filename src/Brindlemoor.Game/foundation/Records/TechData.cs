namespace Steadfold;

/// <summary>A piece of research and the bonus that completing it gives.</summary>
public class TechData : CraftData
{
    private static readonly Catalogue<TechData> Catalogue = new(record => record.id);

    public BonusType effect;
    public float value;

    /// <summary>Who receives the bonus; everyone when empty.</summary>
    public GroupData[] tech_receiver = [];

    /// <summary>What the bonus applies to; everything when empty.</summary>
    public GroupData[] tech_target = [];

    public static List<TechData> tlist => Catalogue.All;

    public static new void Load(string folder) => Catalogue.Load(folder);

    public static new TechData? Get(string? id) => Catalogue.Get(id);

    public static new List<TechData> GetAll() => tlist;

    public bool CanReceive(SelectableDeprecated? receiver)
    {
        return !receiver.Exists() || Admits(tech_receiver, receiver.HasGroup);
    }

    public bool CanTarget(SelectableDeprecated? target) => target.Exists() && Admits(tech_target, target.HasGroup);

    public bool CanTarget(CraftData? record) => record is not null && Admits(tech_target, record.HasGroup);

    private static bool Admits(GroupData[] allowed, Predicate<GroupData> isMember)
    {
        return allowed.Length == 0 || Array.Exists(allowed, isMember);
    }
}
