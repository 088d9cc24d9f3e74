/*
 * Refills its slots from the selected store's inventory at each update, so goods that come and go
 * appear without any event.
 */
namespace Steadfold;

/// <summary>Shows the stacks in the selected store.</summary>
public class StoragePanel : SelectPanel
{
    private static StoragePanel? instance;

    public ItemSlot[] slots = [];

    private Storage? storage;

    static StoragePanel() => Statics.OnReset(() => instance = null);

    public static StoragePanel? Get() => instance.OrNull();

    public override int GetPriority() => 5;

    public override bool IsShowable(SelectableDeprecated select) => select.Get<Storage>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        storage = select.OrNull()?.Get<Storage>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible && storage.Exists())
        {
            // Fill hides every slot first, but Hide only sets a flag, so slots that are filled
            // again do not flicker.
            ItemSlot.Fill(slots, storage.Inventory.GetItems());
        }
    }
}
