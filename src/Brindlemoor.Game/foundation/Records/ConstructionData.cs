namespace Steadfold;

/// <summary>The record of a building, a piece of furniture, a floor or a wall.</summary>
public class ConstructionData : CraftData
{
    private const int LargestExactCost = 25;
    private const int LargeCostStep = 5;
    private const int HighestQuality = 3;

    private static readonly Catalogue<ConstructionData> Catalogue = new(record => record.id, CatalogueOrder);

    /// <summary>The most buildings and sites at once; 0 or less for no limit.</summary>
    public int build_limit;

    public bool AllowsFarmPlacement;
    public CropModifierEntry[] CropModifiers = [];
    public bool IsDecoration;
    public int DecorationMoodOverride = NotSet;
    public bool InstantBuild;
    public ConstructionData? PlaceFloorUnder;
    public bool CanWalkThroughWallToBuild;
    public int IdleVisitPriority = NotSet;
    public bool FocusCameraOnStart;
    public bool AlwaysFullyBuild;
    public List<Sprite> Styles = [];
    public float SpaceMoodMultiplier = 1;

    /// <summary>The records that a building of this one also counts as.</summary>
    public ConstructionData[] equivalents = [];

    public ConstructionData[] upgrades = [];
    public bool HasStandardQualityUpgrades;
    public UpgradeCostEntry[] StandardUpgradeCosts = [];
    public Sprite[] StandardQualitySprites = [];
    public List<ConstructionData> CanReplace = [];

    /// <summary>The steps completed by placing a site.</summary>
    public List<Tutorial> CompletesTutorialsOnBuilt = [];

    /// <summary>The steps completed by finishing the building.</summary>
    public List<Tutorial> CompletesTutorialsOnConstructed = [];

    private SkillType? _skillType;

    public static List<ConstructionData> const_list => Catalogue.All;

    public int DecorationMood =>
        DecorationMoodOverride >= 0 ? DecorationMoodOverride : Brindlemoor.Tier.Get(Tier).DecoMood;

    public static new void Load(string folder) => Catalogue.Load(folder);

    public static new ConstructionData? Get(string? id) => Catalogue.Get(id);

    /// <summary>Unlike the other catalogues, this one also answers before the game scene has loaded it.</summary>
    public static new List<ConstructionData> GetAll()
    {
        if (!Catalogue.IsLoaded)
        {
            Load("");
        }
        return const_list;
    }

    /// <summary>The first tier of the next standard quality.</summary>
    public static int GetNextStandardTier(int currentTier) => currentTier.RoundUpToNearest(Quality.TiersPerQuality) + 1;

    public override SkillType GetSkillType()
    {
        return _skillType ??= object_template?.Get<Farm>() is null ? SkillType.Building : SkillType.Farming;
    }

    /// <summary>The authored count of an item, before any scaling.</summary>
    public int GetItemCost(ItemData item)
    {
        foreach (var set in craft_items)
        {
            if (set.item == item)
            {
                return set.quantity;
            }
        }
        return 0;
    }

    public bool UpgradeUnlocked()
    {
        return Array.Exists(upgrades, upgrade => LockManager.Instance.IsItemUnlocked(upgrade, checkIngredients: false));
    }

    public ItemSet[] GetStandardUpgradeCost(int fromQuality)
    {
        var step = fromQuality - Quality.GetStandardQualityFromTier(Tier).Value;
        return StandardUpgradeCosts.TryGetValue(step)?.items ?? [];
    }

    public bool HasNextStandardUpgrade(int currentQuality)
    {
        return currentQuality < HighestQuality && HasStandardQualityUpgrades;
    }

    protected override int ScaleCost(int count)
    {
        var scaled = PacingConfig.GetBuildingCostMultiplier(Tier, this) * count;
        return (int)(scaled > LargestExactCost ? scaled.RoundToNearest(LargeCostStep) : scaled);
    }
}
