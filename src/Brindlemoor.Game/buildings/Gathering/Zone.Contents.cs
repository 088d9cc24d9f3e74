/*
 * Finds the work inside a zone and answers what is there and what is nearest. SlowUpdate refills
 * the three lists from the global registries, at the start and then about once a second, and the
 * counts and searches read those lists without looking at the map again. An entry may therefore
 * have changed or gone since the refresh. The getters hand out the live lists, which the next
 * refresh clears and refills in place.
 */
namespace Steadfold;

// The lists tell what was inside at the last refresh.
public partial class Zone
{
    public List<Destructible> destructibles_in_zone { get; } = [];

    public List<Gatherable> gatherables_in_zone { get; } = [];

    public List<Item> items_in_zone { get; } = [];

    public List<Gatherable> GetGatherablesInZone() => gatherables_in_zone;

    public List<Destructible> GetDestructiblesInZone() => destructibles_in_zone;

    public List<Item> GetItemsInZone() => items_in_zone;

    public int CountGatherablesInZone() => gatherables_in_zone.Count;

    public int CountGatherablesInZone(Character character)
    {
        // Entries may have been destroyed or used up since the refresh, so each is tested again,
        // along with the character's tool and any lock.
        return gatherables_in_zone.Count(inside => inside.Exists() && inside.CanHarvest(character));
    }

    public int CountItemsInZone() => items_in_zone.Count;

    public int CountDestructiblesInZone() => destructibles_in_zone.Count;

    public int CountAllInZone() => gatherables_in_zone.Count + items_in_zone.Count + destructibles_in_zone.Count;

    public bool CanBeGathered() => CountAllInZone() > 0;

    public bool CanBeGathered(Character character)
    {
        // Items and prey are work for any character; gatherables count only if this one can
        // harvest them.
        return items_in_zone.Count > 0 || destructibles_in_zone.Count > 0 || CountGatherablesInZone(character) > 0;
    }

    public Item? GetNearestItem(Vector3 pos, float range = Proximity.Anywhere) => Proximity.Nearest(
        items_in_zone, pos, range, this, static (item, zone) => zone.Wants(item.data) && !item.interact.IsInteractFull());

    public Gatherable? GetNearestGatherable(
        Character character, Vector3 pos, float range = Proximity.Anywhere, bool nearNavMesh = false)
    {
        // With TargetClosestToZone the range, too, is measured from the middle, and pos has no
        // effect.
        return Proximity.Nearest(
            gatherables_in_zone,
            TargetClosestToZone ? Transform.Position : pos,
            range,
            (zone: this, character),
            static (inside, asked) =>
                asked.zone.Wants(inside.item) && inside.CanHarvest(asked.character) && !inside.interact.IsInteractFull());
    }

    public Destructible? GetNearestDestructible(Vector3 pos, float range = Proximity.Anywhere)
    {
        // Prey without an Interactable yields null, which does not equal false, so it is passed
        // over.
        return Proximity.Nearest(
            destructibles_in_zone, pos, range, 0, static (prey, _) => prey.interact?.IsInteractFull() == false);
    }

    private bool Wants(ItemData item) => priority_item is null || priority_item == item;

    private void SlowUpdate()
    {
        CollectInside(Gatherable.GetAll(), gatherables_in_zone);
        CollectInside(Destructible.GetAll(), destructibles_in_zone);
        destructibles_in_zone.RemoveAll(static prey => !prey.CanBeAttacked() || prey.IsAlly());
        CollectInside(Item.GetAll(), items_in_zone);

        // A priority with nothing left inside would make Wants refuse all other goods, so it is
        // dropped. Prey is not consulted, as the priority does not apply to it.
        if (priority_item is not null && !gatherables_in_zone.Exists(inside => Wants(inside.item))
            && !items_in_zone.Exists(inside => Wants(inside.data)))
        {
            SetPriority(null);
        }
    }

    private void CollectInside<T>(IReadOnlyList<T> candidates, List<T> inside)
        where T : Component
    {
        inside.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (IsInsideZone(candidates[i].Transform.Position))
            {
                inside.Add(candidates[i]);
            }
        }
    }
}
