namespace Steadfold;

/// <summary>A plot for one crop: planted by a villager, grown by time and season, and reaped.</summary>
[Saved(nameof(_growingProgress), nameof(_isPlanted))]
public partial class Farm : BuildingBehavior, ISave
{
    /// <summary>The progress at which a crop is ripe.</summary>
    public const float GrowTime = 40;

    // Just in front of a planter in the same cell.
    private const float Depth = -0.01f;

    public CropData Crop = null!;
    public SpriteRenderer PlantModel = null!;

    private float _growingProgress;
    private bool _isPlanted;
    private FarmTile? _tile;

    public bool IsOnPlanter { get; private set; }

    public bool IsPlanted
    {
        get => _isPlanted;
        set
        {
            _isPlanted = value;
            UpdateModel();
            RefreshFarmCache();
        }
    }

    public float GrowingProgress
    {
        get => _growingProgress;
        set
        {
            _growingProgress = value;
            UpdateModel();
            if (IsGrown)
            {
                TieredReapableFarms.Invalidate();
            }
        }
    }

    public bool IsGrowing => _isPlanted && _growingProgress < GrowTime;

    public bool IsGrown => _isPlanted && _growingProgress >= GrowTime;

    public bool ReadyToReap => IsGrown;

    public bool ReadyToPlant => !_isPlanted;

    public bool ReadyForAction => ReadyToPlant || ReadyToReap;

    /// <summary>A fraction, which may pass 1.</summary>
    public float PercentGrowthProgress => _growingProgress / GrowTime;

    public bool IsIndoors => _tile?.Room is { Enclosed: true };

    /// <summary>The index of the crop's sprite. Only a ripe crop shows the last.</summary>
    public int GrowthStage
    {
        get
        {
            var last = (Crop?.GrowingSprites.Count ?? 0) - 1;
            return last < 1 ? 0 : Maths.Clamp(Maths.FloorToInt(PercentGrowthProgress * last), 0, last);
        }
    }

    /// <summary>Progress per game hour. Indoors it is always the best season.</summary>
    public float GetGrowthSpeed()
    {
        var season = IsIndoors ? SeasonManager.BestGrowthSeasonModifier : SeasonManager.Instance.Season.GrowthSpeedModifier;
        var speed = Modifier.Apply(Crop.GrowTimeMultiplier * PacingConfig.GetGrowSpeedMultiplier(Crop.Tier), season);
        foreach (var entry in GetUnderlyingStructureData()?.CropModifiers ?? [])
        {
            if (entry.icon == InlineIconType.GrowthSpeed)
            {
                speed = Modifier.Apply(speed, entry.modifier);
            }
        }
        return speed;
    }

    public void AdvanceGrowth(float gameHours)
    {
        if (IsGrowing)
        {
            GrowingProgress += GetGrowthSpeed() * gameHours;
        }
    }

    public void Reap()
    {
        GrowingProgress = 0;
        IsPlanted = false;
    }

    public ConstructionData? GetUnderlyingStructureData() => FarmManager.Instance.GetStructureDataForFarm(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        _tile = Get<FarmTile>();
    }

    protected override void OnStart()
    {
        FarmList.Add(this);

        // Not through the manager's cache, which a field of new plots would have rebuilt once for each.
        IsOnPlanter = FarmManager.LookupUnderlyingStructureData(this) is not null;
        Transform.Position = Transform.Position with { Z = Depth };
        if (Crop.Tier > 0)
        {
            TutorialManager.Instance.Complete(Tutorial.PlantAdvancedCrops);
        }
        UpdateModel();
    }

    protected override void OnDestroy() => FarmList.Remove(this);

    private void UpdateModel()
    {
        PlantModel.Enabled = _isPlanted;
        PlantModel.Sprite = Crop.GrowingSprites.TryGetValue(GrowthStage, PlantModel.Sprite);
    }
}
