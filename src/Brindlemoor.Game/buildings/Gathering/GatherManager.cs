/*
 * Holds the gather orders and picks the next one a colonist can carry out. GatherOrders keeps them
 * as given, and DescendingTierGatherOrders is a sorted copy that is dropped when an order comes or
 * goes. Orders leave the set when their object is destroyed, or when a search or a sort comes
 * across a dead one.
 */
namespace Steadfold;

/// <summary>The player's gather orders. They are worked by tier and then as they were given, never by distance.</summary>
[Saved(nameof(GatherOrders))]
public class GatherManager : SceneSingleton<GatherManager>
{
    public OrderedSet<Gatherable> GatherOrders = [];

    private readonly List<Gatherable> _toRemoveBuffer = [];

    /// <summary>
    /// Made in the constructor because a property initializer cannot refer to the instance method
    /// SortOrders.
    /// </summary>
    public GatherManager() => DescendingTierGatherOrders = new(SortOrders);

    public VarCache<List<Gatherable>> DescendingTierGatherOrders { get; }

    public static bool CanGather(Int2 pos, GroupData harvestGroup) => FindMarkable(pos, harvestGroup) is not null;

    public void TryMarkHarvest(Int2 pos, GroupData harvestGroup)
    {
        FindMarkable(pos, harvestGroup)?.MarkForGather(harvestGroup);
    }

    public void AddGatherOrder(Gatherable gatherable)
    {
        // Add is false for an order already held, so the destroy handler is not attached twice.
        if (GatherOrders.Add(gatherable))
        {
            DropWhenDestroyed(gatherable);
            DescendingTierGatherOrders.Invalidate();
        }
    }

    public Gatherable? GetNextGatherableForColonist(Vector3 pos, Colonist colonist)
    {
        var action = ActionBasic.Get<ActionGather>();
        Gatherable? next = null;
        // Dead orders are collected here and dropped after the loop, because Drop invalidates the
        // list being walked. Those behind the chosen order wait for a later search.
        _toRemoveBuffer.Clear();
        foreach (var order in DescendingTierGatherOrders.Value)
        {
            if (!order.Exists())
            {
                _toRemoveBuffer.Add(order!);
            }
            else if (!order.workable.Exists())
            {
                _toRemoveBuffer.Add(order);
                CrashLog.Error("[GatherManager.GetNextGatherableForColonist] "
                    + $"gatherable destroyed but still in orders list, item={order.item}");
            }
            // Reach comes first as the cheapest test, and the one that the inside of a marked mountain fails.
            else if (order.CanCancel() && order.interact.IsReachableBy(colonist.character)
                && order.workable.CanBeAssigned() && action?.CanDoAction(colonist.character, order.interact) == true)
            {
                // The list is already in working order, so the first match is the answer and
                // distance plays no part.
                next = order;
                break;
            }
        }
        foreach (var order in _toRemoveBuffer)
        {
            Drop(order);
        }
        return next;
    }

    protected override void OnStart()
    {
        // Orders that come from a save have never been through AddGatherOrder.
        foreach (var order in GatherOrders.Where(order => order.Exists()))
        {
            DropWhenDestroyed(order);
        }
        // A list sorted before the load filled the set would be out of date.
        DescendingTierGatherOrders.Invalidate();
    }

    private static Gatherable? FindMarkable(Int2 cell, GroupData harvestGroup)
    {
        // Gives null for an empty cell, a structure that cannot be gathered, one already marked,
        // one outside the group or one that nobody can harvest.
        return World.Instance.Structures?.GetTile(cell)?.Get<Structure>()?.Get<Gatherable>() is { } found
            && !found.IsMarkedForGather && found.item.groups.Contains(harvestGroup) && found.CanAnyoneHarvest()
            ? found
            : null;
    }

    private void DropWhenDestroyed(Gatherable order) => order.OnDestroyDelegate += () => Drop(order);

    private void Drop(Gatherable order)
    {
        // Harmless for an order that has already gone, which can happen when a search drops it
        // first.
        GatherOrders.Remove(order);
        DescendingTierGatherOrders.Invalidate();
    }

    private List<Gatherable> SortOrders()
    {
        // Runs before the sort, which would otherwise read the tier of destroyed objects. One
        // error is logged for each order lost.
        for (var lost = GatherOrders.RemoveWhere(order => !order.Exists()); lost > 0; lost--)
        {
            Log.Error("Gatherable is null in GatherOrders, removing it.");
        }
        // The sort is stable, so equal tiers keep the order they were given in: tiers 1, 3, 3 come
        // out as the second, the third, then the first.
        return [.. GatherOrders.OrderByDescending(order => order.EffectiveTier)];
    }
}
