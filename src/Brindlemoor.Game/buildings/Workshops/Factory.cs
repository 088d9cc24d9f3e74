namespace Steadfold;

/// <summary>A workshop: it turns goods of the village stock into products, which its workers carry away.</summary>
[Saved(nameof(ItemLimits))]
public partial class Factory : BuildingBehavior, ISave
{
    private const string SelectionTag = "selection";
    private const string ProgressTag = "progress";
    private const float ShortestDuration = 0.01f;
    private const float SpawnScatter = 5;

    public static readonly List<Factory> factory_list = [];

    public float worker_work_speed = 1;

    /// <summary>The progress per game hour that it makes with nobody there.</summary>
    public float auto_work_speed;

    /// <summary>The size of a batch, which multiplies the cost too.</summary>
    public int item_quantity = 1;

    public CraftData? default_item;

    /// <summary>The recipes, in ascending tier and all of one skill.</summary>
    public CraftData[] items = [];

    public ActionFXData? ActionFXData;

    static Factory() => Statics.OnReset(factory_list.Clear);

    public CraftData? selected_item { get; private set; }

    /// <summary>In game hours of work.</summary>
    public float progress { get; private set; }

    private static Inventory Stock => InventoryManager.Instance.Global;

    public static List<Factory> GetAll() => factory_list;

    public void SelectItem(CraftData? item)
    {
        selected_item = item;
        uid?.SetString(SelectionTag, item?.id ?? "");
        SetProgress(0);
    }

    public void UnselectItem() => SelectItem(null);

    public CraftData? GetSelected() => selected_item;

    public bool IsValid() => construction?.IsCompleted() ?? true;

    public bool IsAlive() => this.Exists() && Owner.Active;

    /// <summary>Whether the population limit stops it. No recipe is held back by that.</summary>
    public bool IsPopCap() => false;

    public void AddWorkerProgressChunk(float amount)
    {
        if (CanProduce())
        {
            SetProgress(progress + worker_work_speed * amount);
        }
    }

    public void AddWorkerProgress(float speed) => AddWorkerProgressChunk(speed * Clock.Delta);

    public void SetProgress(float value)
    {
        if (value != progress)
        {
            progress = value;
            uid?.SetFloat(ProgressTag, value);
        }
    }

    public float GetProgress() => progress;

    public float GetProgressMax() => selected_item?.craft_duration ?? 0;

    public bool ReadyToComplete() => selected_item is not null && progress >= selected_item.craft_duration;

    /// <summary>Products per game hour for a worker of a given speed.</summary>
    public float GetProductionSpeed(float work_speed) => selected_item is null
        ? 0
        : worker_work_speed * work_speed * item_quantity / MathF.Max(selected_item.craft_duration, ShortestDuration);

    public void CompleteWork()
    {
        if (selected_item is not { } recipe)
        {
            return;
        }
        // Also when the ingredients have gone in the meantime: no progress is what makes a worker choose again.
        SetProgress(0);
        if (!Stock.HasCraftCost(recipe, item_quantity))
        {
            return;
        }
        Stock.PayCraftCost(recipe, item_quantity);
        if (recipe is ItemData product)
        {
            (inventory ?? Stock).AddItem(product, item_quantity);
        }
        else if (recipe is CraftGroupData or ColonistData)
        {
            CSObject.Create(recipe, GetSpawnPos(), GetSpawnRot());
        }
    }

    public Vector3 GetSpawnPos()
    {
        var distance = Chance.Range(0, SpawnScatter);
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        return Transform.Position - Transform.Forward * (Interactable.MIN_DISTANCE_TO_INTERACT + 1)
            + new Vector3(cos, sin, 0) * distance;
    }

    public Quaternion GetSpawnRot() => Quaternion.Identity;

    protected override void OnCreate()
    {
        base.OnCreate();
        factory_list.Add(this);
    }

    protected override void OnStart()
    {
        selected_item = default_item ?? selected_item;
        if (!uid.Exists())
        {
            return;
        }
        if (uid.HasString(SelectionTag))
        {
            selected_item = CraftData.Get(uid.GetString(SelectionTag)) ?? selected_item;
        }
        if (uid.HasFloat(ProgressTag))
        {
            progress = uid.GetFloat(ProgressTag);
        }
    }

    protected override void OnUpdate()
    {
        // Most workshops make no progress alone, and so are spared the test of every recipe.
        var due = selected_item is not null && (auto_work_speed != 0 || ReadyToComplete());
        if (!due || TheGame.Get().IsPaused() || !CanProduce())
        {
            return;
        }
        SetProgress(progress + TheGame.Get().GetGameHoursPerSecond() * auto_work_speed * Clock.Delta);
        if (ReadyToComplete())
        {
            CompleteWork();
        }
    }

    protected override void OnDestroy() => factory_list.Remove(this);
}
