/*
 * Holds the list of constructions and the cached views derived from it: by idling, by unfinished
 * state, by demolition mark and by record. A change of the list drops every view through OnChange.
 * The list can't notice a change inside a construction, so code that alters its built state, mark
 * or data must invalidate the matching views itself, as StartConstruct, StandardUpgrade and
 * SetDeconstruction do.
 */
namespace Steadfold;

public partial class Construction
{
    private static readonly VarCache<List<Construction>> Condemned = Those(static other => other._markedForDestruction);

    /// <summary>For each record, the constructions that are of it or count as it.</summary>
    private static readonly VarCache<Dictionary<ConstructionData, List<Construction>>> ByRecord = new(IndexByRecord);

    static Construction() => Statics.OnReset(() =>
    {
        // Swapping the list raises no OnChange, so the views must be dropped by hand or they would
        // keep the constructions of the previous run.
        BuildingList = NewBuildingList();
        InvalidateLists();
    });

    /// <summary>Every live construction, ghosts included, in the order of creation.</summary>
    public static ObservableList<Construction> BuildingList { get; private set; } = NewBuildingList();

    /// <summary>
    /// A negative priority keeps a building out, and so does missing data; zero still counts.
    /// </summary>
    public static VarCache<List<Construction>> ConstructionsForIdling { get; } =
        Those(static other => other.data is { IdleVisitPriority: >= 0 });

    public static VarCache<List<Construction>> IncompleteBuildingList { get; } =
        Those(static other => !other.SaveData.built);

    /// <summary>
    /// Whether it is furniture is read from the record's template, not from the construction's own
    /// components.
    /// </summary>
    public static VarCache<List<Construction>> IncompleteFurnitureBuildingList { get; } =
        Those(static other => !other.SaveData.built && other.data.object_template?.Get<Furniture>() is not null);

    public static new ObservableList<Construction> GetAll() => BuildingList;

    /// <summary>The finished buildings that are of a record or count as it.</summary>
    public static int CountConstructions(ConstructionData data)
    {
        // The built state is tested at each call because ByRecord is not invalidated when a
        // building is finished or reopened. A record without entries gives 0.
        return ByRecord.Value.GetValueOrDefault(data)?.Count(static other => other.SaveData.built) ?? 0;
    }

    /// <summary>The same as <see cref="CountConstructions"/>, with the unfinished ones.</summary>
    public static int CountBuildsAndConstructions(ConstructionData data)
    {
        return ByRecord.Value.GetValueOrDefault(data)?.Count ?? 0;
    }

    /// <summary>
    /// A bed is known by what it does: an amenity with a modifier on Energy. The whole list is
    /// scanned at each call.
    /// </summary>
    public static List<Construction> GetAllBeds() => BuildingList.FindAll(static other =>
        other.interact is Amenity amenity
        && amenity.Data.AttributeModifiers.Exists(static modifier => modifier.Attribute == AttributeType.Energy));

    /// <summary>The nearest of some constructions that passes a test and can be reached.</summary>
    public static Construction? GetClosesValid(
        IReadOnlyList<Construction> constructions,
        Vector3 position,
        float range,
        Func<Construction, bool> predicate,
        Character? character = null)
    {
        // The test and the character travel as a tuple so that the lambda can be static and
        // captures nothing. Reachability is asked only of those that pass the test.
        return Proximity.Nearest(
            constructions,
            position,
            range,
            (predicate, character),
            static (other, asked) => asked.predicate(other) && other.IsReachable(asked.character));
    }

    private static VarCache<List<Construction>> Those(Predicate<Construction> test)
    {
        return new(() => BuildingList.FindAll(test));
    }

    private static ObservableList<Construction> NewBuildingList()
    {
        var list = new ObservableList<Construction>();
        // Each new list needs this handler, or its additions and removals would leave the views
        // outdated.
        list.OnChange += InvalidateLists;
        return list;
    }

    private static Dictionary<ConstructionData, List<Construction>> IndexByRecord()
    {
        var index = new Dictionary<ConstructionData, List<Construction>>();
        foreach (var construction in BuildingList)
        {
            if (construction.data is not { } record)
            {
                continue;
            }
            index.AddOrNewList(record, construction);
            foreach (var equivalent in record.equivalents)
            {
                // Each construction is indexed completely before the next, so a repeat can only be
                // the last entry. If record A names B twice, the second B finds this construction
                // at the end of B's list and skips it; the same holds if A names itself.
                if (index.GetValueOrDefault(equivalent)?[^1] != construction)
                {
                    index.AddOrNewList(equivalent, construction);
                }
            }
        }
        return index;
    }

    /// <summary>
    /// StartBuild calls this too, since a ghost gets its data after it is instantiated and the
    /// views by record and idling depend on that.
    /// </summary>
    private static void InvalidateLists()
    {
        ConstructionsForIdling.Invalidate();
        Condemned.Invalidate();
        ByRecord.Invalidate();
        InvalidateIncompleteLists();
    }

    /// <summary>
    /// Enough where only the built state changes, as no other view depends on it.
    /// </summary>
    private static void InvalidateIncompleteLists()
    {
        IncompleteBuildingList.Invalidate();
        IncompleteFurnitureBuildingList.Invalidate();
    }
}
