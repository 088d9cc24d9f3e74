/*
 * Keeps the panel in step with one workshop, which Show takes from the selection along with the
 * house on the same object, if any. Each update then redraws workers, population and product,
 * while the warning is worked out only about twice a second. Presses on slots and changes in the
 * worker selector go straight to the factory, and the next update shows what came of them. The
 * handlers are attached once, in OnStart, and act on whichever factory is stored at the time.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Sets what the selected workshop makes and with how many workers, and says why it stands still.</summary>
public class FactoryPanel : SelectPanel
{
    private const float WarningInterval = 0.5f;
    private const float SlowestAutoWork = 0.0001f;

    private static FactoryPanel? instance;

    public Label title = null!;
    public Label population = null!;
    public Label quantity = null!;
    public Label warning = null!;
    public ProgressBar progress = null!;
    public IntSelector workers_select = null!;
    public CraftSlot[] slots = [];
    public CraftSlot selected_item = null!;

    private Factory? factory;
    private House? house;
    private float timer;

    static FactoryPanel() => Statics.OnReset(() => instance = null);

    public static FactoryPanel? Get() => instance.OrNull();

    public override int GetPriority() => 20;

    public override bool IsShowable(SelectableDeprecated select) => select.Get<Factory>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        factory = select.OrNull()?.Get<Factory>();
        house = factory?.Get<House>();
        title.WriteStored(factory?.Get<Construction>()?.data.title);
        population.Text = "";
        warning.Text = "";
        // A missing Workable gives null, and null > 0 is false, so the selector is hidden both
        // then and with a maximum of zero.
        workers_select.Owner.Active = factory?.Get<Workable>()?.workers_max > 0;
        CraftSlot.Fill(slots, factory?.items ?? []);
    }

    public void OnChangeWorkers(int value) => factory.OrNull()?.Get<Workable>()?.SetWorkerAmount(value);

    public void OnSelectItem(UISlot slot)
    {
        if (!factory.Exists() || slot is not CraftSlot picked)
        {
            return;
        }
        // Pressing the product already selected clears the selection; any other slot replaces it.
        if (picked.GetItem() != factory.GetSelected())
        {
            factory.SelectItem(picked.GetItem());
        }
        else
        {
            factory.UnselectItem();
        }
    }

    public void UpdateWarning() =>
        warning.Text = factory.Exists() && factory.GetSelected() is { } product ? GravestObstacle(factory, product) : "";

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        title.Text = population.Text = quantity.Text = warning.Text = "";
        progress.Owner.Active = false;
        UISlot.HideAll(slots);
    }

    protected override void OnStart()
    {
        workers_select.onChange += OnChangeWorkers;
        Array.ForEach(slots, slot => slot.onClick += OnSelectItem);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!visible)
        {
            return;
        }
        if (!factory.Exists() || !factory.IsAlive())
        {
            Hide();
            return;
        }
        if (factory.Get<Workable>() is { } workable)
        {
            workers_select.ShowWorkers(workable);
        }
        if (house.Exists())
        {
            HousePanel.WritePopulation(population);
        }
        ShowProduct(factory);
        // The timer runs only while the panel shows a living factory, so after Show blanks the
        // warning it can take up to about half a second to come back.
        if ((timer += Clock.Delta) > WarningInterval)
        {
            timer = 0;
            UpdateWarning();
        }
    }

    /// <summary>
    /// Tests in a fixed order and reports the first obstacle only: at the population limit with
    /// resources missing as well, the text names the limit. An empty string means that none was
    /// found.
    /// </summary>
    private static string GravestObstacle(Factory factory, CraftData product)
    {
        if (factory.IsPopCap())
        {
            return "Population limit reached";
        }
        if (!product.HasRequirements())
        {
            return "Missing Requirements";
        }
        if (!InventoryManager.Instance.Global.HasCraftCost(product))
        {
            return "Missing Resources";
        }
        // With nobody targeting the factory, a speed of 0 gives the warning, while 0.0001 or more
        // counts as working by itself.
        var unmanned = Character.CountTargetingTarget(factory.Require<Interactable>()) == 0;
        return unmanned && factory.auto_work_speed < SlowestAutoWork ? "No Worker Assigned" : "";
    }

    private void ShowProduct(Factory shown)
    {
        var product = shown.GetSelected();
        progress.SetProgress(shown.progress, shown.GetProgressMax());
        progress.Owner.Active = product is not null;
        CraftSlot.Highlight(slots, product);
        if (product is null)
        {
            selected_item.Hide();
        }
        else
        {
            selected_item.SetSlot(product, 0);
        }
        // Only a factory with its own inventory gets a count; a global one, or a product that it
        // holds none of, leaves the label empty.
        if (product is ItemData item && shown.Get<Inventory>() is { } own && !own.IsGlobal() && own.HasItem(item))
        {
            quantity.Write($"{own.CountItem(item)}");
        }
        else
        {
            quantity.Text = "";
        }
    }
}
