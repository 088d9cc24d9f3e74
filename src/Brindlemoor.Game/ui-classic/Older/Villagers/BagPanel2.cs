/*
 * Shows the bag of one villager and drops the item of a pressed slot through DropItem in BagSheet.
 * The base classes choose the villager and time the refreshes; Describe only fills the slots.
 */
namespace Steadfold;

/// <summary>A villager's bag alone: a press drops the stack.</summary>
public class BagPanel2 : BagSheet
{
    private static BagPanel2? instance;

    public ItemSlot[] slots = [];

    static BagPanel2() => Statics.OnReset(() => instance = null);

    public static BagPanel2? Get() => instance.OrNull();

    public void OnClickSlot(UISlot slot) => DropItem(GetColonist()?.Inventory, ItemOf(slot));

    protected override void Describe(Colonist villager) => ShowBag(slots, villager.Inventory);

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        Array.ForEach(slots, slot => slot.onClick += OnClickSlot);
        UISlot.HideAll(slots);
    }
}
