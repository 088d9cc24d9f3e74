/*
 * Shows one gatherable source, taken from the selection by Show, and rewrites its amount and
 * workers at each update. A change in the selector goes to the source's Workable, and the panel
 * closes when the source is gone or no longer alive.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Shows what is left of the selected resource, and sets how many may gather it.</summary>
public class GatherPanel : SelectPanel
{
    private static GatherPanel? instance;

    public Label title = null!;
    public Label quantity = null!;
    public IntSelector workers_select = null!;

    private Gatherable? resource;

    static GatherPanel() => Statics.OnReset(() => instance = null);

    public static GatherPanel? Get() => instance.OrNull();

    public override int GetPriority() => 2;

    /// <summary>
    /// A source that yields no item is refused, as is an object with no Gatherable: both give null.
    /// </summary>
    public override bool IsShowable(SelectableDeprecated select) => select.Get<Gatherable>()?.GetItem() is not null;

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        resource = select.OrNull()?.Get<Gatherable>();
        title.WriteStored(resource?.GetItem()?.title);
    }

    public void OnChangeWorkers(int value) => resource.OrNull()?.Workable.SetWorkerAmount(value);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart() => workers_select.onChange += OnChangeWorkers;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!visible)
        {
            return;
        }
        // Existence is tested first, as IsAlive is called on the resource itself.
        if (!resource.Exists() || !resource.IsAlive())
        {
            Hide();
            return;
        }
        quantity.Write($"{resource.GetValue()} / {resource.GetMaxValue()}");
        workers_select.ShowWorkers(resource.Workable);
    }
}
