/*
 * Keeps a list of the houses that exist, from which CountMaxPopulation works out the population
 * limit.
 */
namespace Steadfold;

/// <summary>A building that raises the village's population limit.</summary>
public class House : Component
{
    public static readonly List<House> house_list = [];

    public int population = 1;

    static House() => Statics.OnReset(house_list.Clear);

    public Construction? construct { get; private set; }

    public SelectableDeprecated? Selectable { get; private set; }

    public Construction? Construction => construct;

    public static List<House> GetAll() => house_list;

    public static int CountMaxPopulation()
    {
        // An unfinished house adds nothing: finished houses of 2 and 3, a site of 4 and a tech
        // bonus of 1 give 6.
        return house_list.Sum(house => house.IsCompleted() ? house.population : 0)
            + TechManager.Get().GetTechBonusInt(BonusType.ColonySize);
    }

    /// <summary>
    /// A house without a Construction counts as finished.
    /// </summary>
    public bool IsCompleted() => construct?.IsCompleted() ?? true;

    protected override void OnCreate()
    {
        house_list.Add(this);
        Selectable = Get<SelectableDeprecated>();
        construct = Get<Construction>();
    }

    protected override void OnDestroy() => house_list.Remove(this);
}
