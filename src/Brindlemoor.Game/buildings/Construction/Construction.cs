namespace Steadfold;

/// <summary>Makes an object a building, and takes it from a ghost through a building site to the finished thing.</summary>
[Saved(nameof(SaveData), nameof(Style), nameof(Placed), nameof(_markedForDestruction))]
public partial class Construction : CSObject, ISave
{
    public ConstructionData data = null!;
    public SaveConstructionData SaveData = new();

    /// <summary>
    /// The look: the one the player picked among the record's styles (the first until then) or, for a building with
    /// quality upgrades, that of its quality. Saved, because a picked style cannot be worked out again.
    /// </summary>
    public Sprite? Style;

    private GameTile _gameTile = null!;
    private DeconstructMarker? _deconstructMarker;
    private UniqueID uid = null!;

    public event Action? OnConstruct;

    public SelectableDeprecated select => cselect!;

    public Interactable interact { get; private set; } = null!;

    public Buildable buildable { get; private set; } = null!;

    public Workable? workable { get; private set; }

    public Destructible? destruct { get; private set; }

    public ConstructionModel ConstructionModel { get; private set; } = null!;

    public SelectableDeprecated Selectable => select;

    public Interactable Interactable => interact;

    public Destructible? Destructible => destruct;

    public bool IsCompleted() => SaveData.built;

    public bool HasPaidCost() => SaveData.paid || SaveData.built;

    public bool CanPayBuildCost() => Stock.HasCraftCost(data);

    public float GetProgress() => SaveData.build_progress;

    public float GetProgressDuration() => data.craft_duration;

    public bool IsBuildMode() => buildable.IsBuilding();

    public bool IsConstructing() => !IsBuildMode() && !SaveData.built;

    public bool IsUnassigned() => Colonist.CountWorkingOn(interact) == 0;

    public bool IsReachable(Character? character = null)
    {
        return data.CanWalkThroughWallToBuild || interact.IsReachableBy(character);
    }

    /// <summary>Pays for the site, once, if the village can.</summary>
    public void PayBuildCost()
    {
        if (!_gone && !HasPaidCost() && CanPayBuildCost())
        {
            Stock.PayCraftCost(data);
            SaveData.paid = true;
        }
    }

    /// <summary>Adds game hours of work to a paid site.</summary>
    public void AddProgress(float value)
    {
        if (SaveData.built || !SaveData.paid)
        {
            return;
        }
        SaveData.build_progress += value;
        if (SaveData.build_progress > data.craft_duration)
        {
            FinishProgress();
        }
    }

    public void FinishProgress()
    {
        if (SaveData.built)
        {
            return;
        }
        Stand();
        TutorialManager.Instance.OnPlaceComplete(Owner);
        CompleteTutorials(data.CompletesTutorialsOnConstructed);
        OnConstruct?.Invoke();
    }

    /// <summary>Picks the style and hands the building's state to its model.</summary>
    public void UpdateModel()
    {
        Wake();
        if (data.HasStandardQualityUpgrades && data.StandardQualitySprites.Length > 0)
        {
            var steps = EffectiveQuality.Value - Quality.GetStandardQualityFromTier(data.Tier).Value;
            Style = data.StandardQualitySprites.TryGetValue(steps, Style);
        }
        else
        {
            Style ??= data.Styles.TryGetValue(0);
        }
        var placing = IsBuildMode();
        ConstructionModel.UpdateModel(
            SaveData.built, _markedForDestruction, placing, placing && buildable.CheckIfCanBuild(), Style);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        interact = Get<Interactable>()!;
        buildable = Require<Buildable>();
        _gameTile = Require<GameTile>();
        workable = Get<Workable>();
        destruct = Get<Destructible>();
        uid = Require<UniqueID>();
        _deconstructMarker = GetInChildren<DeconstructMarker>();
        ConstructionModel = GetInChildren<ConstructionModel>()!;

        destruct?.onDeath += OnDeath;
        buildable.onBuild += OnPlaced;
        cselect?.onSelect += OnSelect;
        cselect?.onUnselect += OnUnselect;
        BuildingList.Add(this);
    }

    protected override void OnStart()
    {
        // A ghost is not on the grid yet; it is finished when the player puts it down.
        if (data.AlwaysFullyBuild && !IsBuildMode())
        {
            buildable.FinishBuild(true, false);
            FinishProgress();
        }
        UpdateCostIndicator();
        SetDeconstruction(_markedForDestruction);

        // A load has changed the saved members since this building joined the lists.
        InvalidateLists();
    }

    protected override void OnUpdate()
    {
        if (!SaveData.built || _markedForDestruction || !ConstructionModel.IsConstructedColor())
        {
            UpdateModel();
        }
        else
        {
            // A finished building in its own colours has nothing to do each frame until one of those changes.
            Rest();
        }
    }

    protected override void OnDestroy()
    {
        if (Owner.Scene.IsLoaded)
        {
            ReturnStoredGoods();
        }
        base.OnDestroy();
        BuildingList.Remove(this);
    }

    private static Inventory Stock => InventoryManager.Instance.Global;

    private static void CompleteTutorials(List<Tutorial> steps)
    {
        foreach (var step in steps)
        {
            TutorialManager.Instance.Complete(step);
        }
    }

    /// <summary>Turns the site into a standing building and tells the map.</summary>
    private void Stand()
    {
        RemoveCostIndicator();
        SaveData.built = true;
        SaveData.paid = true;
        InvalidateIncompleteLists();
        workable?.SetWorkerAmount(workable.AssignMaxWorkersOnStart ? workable.workers_max : 1);
        UpdateModel();
        World.Instance.MoveInfoLayer.RefreshPositions(_gameTile.ClosestPositions, true);
        World.Instance.RoomInfoLayer.OnConstructionComplete(Owner);
    }
}
