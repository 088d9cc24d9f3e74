/*
 * Treats a whole zone as the work target, but orders action on one thing inside it at a time. The
 * shared list offers zones that can be gathered and assigned, CanDoWork checks them for one
 * villager, and StartWork picks the nearest thing of the first kind present.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Clears a zone: dropped items first, then prey, then resources.</summary>
public class WorkHarvest : WorkBasic
{
    public ActionGather? action_gather;
    public ActionAttack? action_attack;
    public ActionTake? action_take;

    /// <summary>
    /// Accepts a zone or a single gatherable, although both searches here yield only zones.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoWork(colonist, target)
        && (target.Get<Zone>()?.CanBeGathered(colonist.character) == true
            || target.Gatherable?.CanHarvest(colonist.character) == true);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Zone.GetNearestUnassigned(position, range)?.Get<Interactable>();

    public override void FindAllValidTargets(List<Interactable> results)
    {
        foreach (var zone in Zone.zone_list)
        {
            if (zone.CanBeGathered() && zone.workable.CanBeAssigned())
            {
                results.Add(zone.interact);
            }
        }
    }

    public override void StartWork(Colonist colonist)
    {
        // A target without a Zone gets no order.
        if (colonist.GetWorkTarget()?.Get<Zone>() is not { } zone)
        {
            return;
        }
        var position = colonist.Transform.Position;
        // Kind outweighs distance: an item at the far side is taken before a resource at the
        // villager's feet. With none of the three left, no order is given.
        if (zone.GetNearestItem(position, Proximity.Anywhere) is { } item)
        {
            colonist.AutoOrder(action_take, item.interact);
        }
        else if (zone.GetNearestDestructible(position, Proximity.Anywhere) is { } prey)
        {
            colonist.AutoOrder(action_attack, prey.interact);
        }
        else if (zone.GetNearestGatherable(colonist.character, position, Proximity.Anywhere) is { } resource)
        {
            colonist.AutoOrder(action_gather, resource.interact);
        }
    }
}
