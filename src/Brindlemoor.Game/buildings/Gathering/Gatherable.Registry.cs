/*
 * Keeps the registry of gatherables and searches it for the nearest one that passes a test.
 * OnCreate adds a resource to resource_list, OnDestroy takes it out, and a reset of the statics
 * empties the list. The GetNearest overloads differ in the test they hand to NearestAlive, which
 * leaves the search itself to Proximity.Nearest.
 */
namespace Steadfold;

public partial class Gatherable
{
    public static readonly List<Gatherable> resource_list = [];

    static Gatherable() => Statics.OnReset(resource_list.Clear);

    public static List<Gatherable> GetAll() => resource_list;

    public static Gatherable? GetNearest(Vector3 pos, float range = Proximity.Anywhere, Gatherable? ignore = null)
    {
        return NearestAlive(pos, range, ignore, static _ => true);
    }

    public static Gatherable? GetNearest(
        ItemData item, Vector3 pos, float range = Proximity.Anywhere, Gatherable? ignore = null)
    {
        return NearestAlive(pos, range, ignore, other => other.item == item);
    }

    /// <summary>No group at all matches nothing.</summary>
    public static Gatherable? GetNearest(
        GroupData? group, Vector3 pos, float range = Proximity.Anywhere, Gatherable? ignore = null)
    {
        return group is null ? null : NearestAlive(pos, range, ignore, other => other.select.HasGroup(group));
    }

    public static Gatherable? GetNearestUnassigned(Vector3 pos, float range = Proximity.Anywhere)
    {
        // HasResources passes over what is used up, not harvestable or still under construction.
        return Proximity.Nearest(
            resource_list, pos, range, 0, static (other, _) => other.HasResources() && other.workable.CanBeAssigned());
    }

    private static Gatherable? NearestAlive(Vector3 pos, float range, Gatherable? ignore, Predicate<Gatherable> test)
    {
        // The ignored resource and the test travel in a tuple, so the lambda can stay static and
        // capture nothing.
        return Proximity.Nearest(
            resource_list,
            pos,
            range,
            (ignore, test),
            static (other, asked) => other != asked.ignore && other.IsAlive() && asked.test(other));
    }
}
