/*
 * Sends a colonist to a storage once its load is worth the walk. CanDoWork first measures the load
 * with HasEnoughItems, then leaves the target to the base check and asks that it stand on a
 * movable tile and offer StorageAction. StartWork orders that same action on the colonist's
 * work_target, so the target has to be set before it runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Carries goods to the nearest storage.</summary>
public class WorkStore : WorkBasic
{
    /// <summary>The share of the cargo space, counted in units and not by weight, that is worth a trip.</summary>
    public float StoreAtPercent = 0.01f;

    public float storage_dist = 200;
    public ActionBasic StorageAction = null!;
    public bool UseAllowList;
    public List<GroupData> AllowList = [];

    public bool HasEnoughItems(Colonist colonist)
    {
        var carried = 0;
        foreach (var (itemId, quantity) in colonist.inventory.Data.items)
        {
            if (!UseAllowList || IsAllowed(ItemData.Get(itemId)))
            {
                carried += quantity;
            }
        }
        // The cast makes this a float division. With 3 units in a space of 100 the share is 0.03,
        // which passes the default threshold of 0.01.
        return (float)carried / colonist.inventory.GetCargoMax() >= StoreAtPercent;
    }

    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        HasEnoughItems(colonist) && base.CanDoWork(colonist, target) && target.OnMovableTile()
        && target.Actions.Contains(StorageAction);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Storage.GetNearestActive(position, storage_dist)?.interact;

    public override void FindAllValidTargets(List<Interactable> results)
    {
        foreach (var storage in Storage.storage_list)
        {
            if (storage.IsActive() && storage.interact.OnMovableTile())
            {
                results.Add(storage.interact);
            }
        }
    }

    public override void StartWork(Colonist colonist) => colonist.AutoOrder(StorageAction, colonist.work_target);

    private bool IsAllowed(ItemData? item) => item != null && AllowList.Exists(item.HasGroup);
}
