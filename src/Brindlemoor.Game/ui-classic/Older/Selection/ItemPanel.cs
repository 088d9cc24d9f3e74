/*
 * Takes the pile from the selection when shown and writes its title and picture once, since only
 * the quantity is followed from update to update.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Describes the selected pile of items on the ground.</summary>
public class ItemPanel : SelectPanel
{
    private static ItemPanel? instance;

    public Label title = null!;
    public Label quantity = null!;
    public Picture img = null!;

    private Item? item;

    static ItemPanel() => Statics.OnReset(() => instance = null);

    public static ItemPanel? Get() => instance.OrNull();

    public override bool IsShowable(SelectableDeprecated select) => select.Get<Item>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        item = select.OrNull()?.Get<Item>();
        title.WriteStored(item?.data.title);
        img.Sprite = item?.data.icon;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A pile can shrink or vanish while selected, so the count is read afresh, and the panel
        // goes away with the pile.
        if (item.Exists())
        {
            quantity.Write($"{item.quantity}");
        }
        else
        {
            SetVisible(false);
        }
    }
}
