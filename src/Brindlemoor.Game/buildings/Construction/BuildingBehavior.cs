/*
 * Looks up the components beside it once, in OnCreate, and keeps them for derived behaviours. The
 * capitalised properties return the same references as the lower-case ones.
 */
namespace Steadfold;

/// <summary>The base of what a building does, with the building's other components at hand.</summary>
public class BuildingBehavior : Component
{
    public SelectableDeprecated selectable { get; private set; } = null!;

    public Interactable interact { get; private set; } = null!;

    public Inventory? inventory { get; private set; }

    public Construction? construction { get; private set; }

    public Workable workable { get; private set; } = null!;

    public UniqueID uid { get; private set; } = null!;

    public SelectableDeprecated Selectable => selectable;

    public Interactable Interactable => interact;

    public Inventory? Inventory => inventory;

    public Construction? Construction => construction;

    public Workable Workable => workable;

    /// <summary>
    /// Until this has run every reference is null, so an override must call the base before using
    /// them. Only inventory and construction are declared as possibly absent; the others are not
    /// checked here.
    /// </summary>
    protected override void OnCreate()
    {
        selectable = Get<SelectableDeprecated>()!;
        interact = Get<Interactable>()!;
        inventory = Get<Inventory>();
        construction = Get<Construction>();
        workable = Get<Workable>()!;
        uid = Get<UniqueID>()!;
    }
}
