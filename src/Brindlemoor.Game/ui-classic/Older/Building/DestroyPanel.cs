/*
 * Holds one target until the player confirms, then kills the object or cancels the building site.
 * Each ShowDestroy overload clears the other's field, so ConfirmDestroy acts on one target at
 * most.
 */
namespace Steadfold;

/// <summary>Asks before an object is destroyed or a building site is given up.</summary>
public class DestroyPanel : UIPanel
{
    private static DestroyPanel? instance;

    private SelectableDeprecated? target;
    private Construction? ctarget;

    static DestroyPanel() => Statics.OnReset(() => instance = null);

    public static DestroyPanel? Get() => instance.OrNull();

    public void ShowDestroy(SelectableDeprecated? select)
    {
        if (select.Exists())
        {
            (target, ctarget) = (select, null);
            Show();
        }
    }

    public void ShowDestroy(Construction? site)
    {
        if (site.Exists())
        {
            (target, ctarget) = (null, site);
            Show();
        }
    }

    public void ConfirmDestroy()
    {
        // A target that vanished while the panel was open is skipped, and the panel still closes.
        target.OrNull()?.Kill(0);
        ctarget.OrNull()?.CancelConstruct();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
