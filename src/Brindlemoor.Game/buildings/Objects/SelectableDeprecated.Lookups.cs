/*
 * Answers lookups over the selectable objects by id, group, distance, ray or box, and changes
 * selection or outline in bulk. It reads select_list and selected_list, which Select, Unselect and
 * the component's creation and destruction keep up to date. Only the searches for the nearest heed
 * selection_active. The plain list getters hand out the live lists, so a caller that selects or
 * destroys objects while looping must copy first.
 */
namespace Steadfold;

public partial class SelectableDeprecated
{
    public static List<SelectableDeprecated> GetAll() => select_list;

    public static List<SelectableDeprecated> GetAllActive() => select_list;

    public static List<SelectableDeprecated> GetAllSelected() => selected_list;

    public static int GetSelectionCount() => selected_list.Count;

    public static bool IsColonistSelected() => selected_list.Exists(static chosen => chosen.colonist.Exists());

    public static SelectableDeprecated? Get(string uid) => select_list.Find(other => other.UID == uid);

    public static void SelectAll(SelectionBox box)
    {
        var inside = select_list.FindAll(other => other.IsInsideBox(box));
        // With priorities 1, 3 and 3 in the box, the two 3s are selected. DefaultIfEmpty keeps Max
        // from throwing on an empty box, and nothing is selected then. Objects selected before
        // stay selected.
        var highest = inside.Select(other => other.select_priority).DefaultIfEmpty().Max();
        inside.FindAll(other => other.select_priority == highest).ForEach(other => other.Select());
    }

    public static void UnselectAll()
    {
        // Unselect removes from selected_list, so the loop runs over a copy; changing the list
        // during its own enumeration would throw.
        foreach (var chosen in selected_list.ToArray())
        {
            chosen.Unselect();
        }
    }

    public static void SetOutlineAll(bool on) => select_list.ForEach(other => other.SetOutline(on));

    public static SelectableDeprecated? GetRaycast(Ray ray)
    {
        // Hits on objects without this component are passed over, so they do not hide a selectable
        // one later in the results.
        return Rays.CastAll(ray.Origin, ray.Direction, float.PositiveInfinity)
            .Select(hit => hit.Object.Get<SelectableDeprecated>())
            .FirstOrDefault(hit => hit.Exists());
    }

    public static SelectableDeprecated? GetNearest(Vector3 position, float range = Proximity.Anywhere)
    {
        return GetNearest(null, position, range);
    }

    public static SelectableDeprecated? GetNearest(GroupData? group, Vector3 position, float range = Proximity.Anywhere)
    {
        return Proximity.Nearest(
            select_list, position, range, group, static (other, wanted) => other.selection_active && other.HasGroup(wanted));
    }

    public static SelectableDeprecated? GetNearestBySize(Vector3 position, float range = Proximity.Anywhere)
    {
        // Only the nearest object is tested, against its own size: with size 5, a tap 4 away picks
        // it and one 6 away gives null.
        return GetNearest(position, range) is { } nearest && nearest.IsInRange(position, nearest.selection_size)
            ? nearest
            : null;
    }

    public static List<SelectableDeprecated> GetAllGroup(GroupData? group)
    {
        return select_list.FindAll(other => other.HasGroup(group));
    }

    public static SelectableDeprecated? GetRandom(GroupData? group) => GetAllGroup(group).GetRandom();

    public static List<SelectableDeprecated> GetRandom(GroupData? group, int quantity)
    {
        // Take stops at the end of the list, so asking for 5 from a group of 3 gives 3.
        return [.. GetAllGroup(group).Randomize().Take(quantity)];
    }

    /// <summary>No group at all is no restriction, so every object has it.</summary>
    public bool HasGroup(GroupData? group) => group is null || Array.IndexOf(groups, group) >= 0;

    /// <summary>
    /// The bound is exclusive, unlike Interactable.IsInRange: an object exactly at the range is
    /// outside.
    /// </summary>
    public bool IsInRange(Vector3 position, float range) => Vector3.Distance(Transform.Position, position) < range;

    public bool IsNearCamera(float distance) => IsInRange(TheCamera.Get().GetTargetPos(), distance);

    public bool IsInsideBox(SelectionBox box) => box.Contains(Transform.Position);
}
