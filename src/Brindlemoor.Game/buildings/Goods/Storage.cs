/*
 * Registers the places where goods are delivered and finds the nearest one that suits. OnCreate
 * settles which inventory a storage stands for, its own or the shared village stock, and the other
 * members work on that one. Several storages can therefore share one inventory, and its being full
 * closes them all.
 */
namespace Steadfold;

/// <summary>A place where villagers unload: into its own inventory if it has one, else into the village stock.</summary>
public class Storage : Component
{
    public static readonly List<Storage> storage_list = [];

    private Construction? construct;

    static Storage() => Statics.OnReset(storage_list.Clear);

    public Interactable interact { get; private set; } = null!;

    public Inventory inventory { get; private set; } = null!;

    public SelectableDeprecated Selectable => interact.select;

    public Interactable Interactable => interact;

    public Inventory Inventory => inventory;

    public static List<Storage> GetAll() => storage_list;

    public static Storage? GetNearestActive(Vector3 pos, float range = Proximity.Anywhere)
    {
        // A storage also has to stand on a tile that can be reached by moving, as its Interactable
        // judges it.
        return Proximity.Nearest(
            storage_list, pos, range, 0, static (storage, _) => storage.IsActive() && storage.interact.OnMovableTile());
    }

    public static Storage? GetNearestGlobal(Vector3 pos, float range = Proximity.Anywhere)
    {
        // Finds those that deliver to the village stock, even if they are full or unfinished.
        return Proximity.Nearest(storage_list, pos, range, 0, static (storage, _) => storage.inventory.IsGlobal());
    }

    public static Storage? GetNearest(Vector3 pos, float range = Proximity.Anywhere)
    {
        return Proximity.Nearest(storage_list, pos, range);
    }

    public bool IsMax() => inventory.Exists() && inventory.IsMax();

    /// <summary>
    /// A storage without a Construction counts as completed. With a cargo_max of 100 and a bonus of
    /// 20 it closes at 120 cargo units; with a cargo_max of 0 or less it is never full.
    /// </summary>
    public bool IsActive() => (construct?.IsCompleted() ?? true) && !IsMax();

    protected override void OnCreate()
    {
        storage_list.Add(this);
        interact = Require<Interactable>();
        inventory = Get<Inventory>() ?? InventoryManager.Instance.Global;
        construct = Get<Construction>();
    }

    protected override void OnDestroy() => storage_list.Remove(this);
}
