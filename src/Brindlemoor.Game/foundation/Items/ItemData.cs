using static Brindlemoor.PacingConfig;

namespace Steadfold;

/// <summary>The record of one of the village's goods, with its weight and its worth in trade.</summary>
public class ItemData : CraftData
{
    protected static readonly Catalogue<ItemData> Catalogue = new(record => record.id, CatalogueOrder);

    public int priority;
    public float harvest_speed_estimate = 1;
    public bool cannot_sell;
    public ActionFXData? overrideGatherFX;

    private int? _tradeValue;
    private bool _pricing;

    public static List<ItemData> ilist => Catalogue.All;

    public virtual ItemType Type => ItemType.Default;

    /// <summary>The cargo weight of one unit.</summary>
    public int cargo_size => GetSkillType() == SkillType.Gathering ? GetGatherableCargoWeight(Tier) : 1;

    protected float TierValueMultiplier => Brindlemoor.Tier.Get(Tier).ItemValueMultiplier;

    public static new void Load(string folder) => Catalogue.Load(folder);

    public static new ItemData? Get(string? id) => Catalogue.Get(id);

    public static new List<ItemData> GetAll() => ilist;

    public static ItemData? GetPetFood()
    {
        return ilist.Find(item => item is ItemUseData food && food.GetUseValue(AttributeType.PetHunger) > 0);
    }

    /// <summary>How many units fit into an amount of cargo.</summary>
    public int GetQuantity(int cargo) => cargo / Math.Max(cargo_size, 1);

    public int GetTradeValue()
    {
        if (TradeValueOverride != NotSet)
        {
            return TradeValueOverride;
        }
        if (_pricing)
        {
            // An item among its own ingredients, which the registry reports when it loads, adds nothing to itself.
            return 0;
        }
        _pricing = true;
        try
        {
            return _tradeValue ??= (int)MathF.Ceiling(EstimateWorth());
        }
        finally
        {
            _pricing = false;
        }
    }

    public override bool RecipieEnabled() => InventoryManager.Instance.Global.CountItem(this) < ToRecipie().Limit;

    /// <summary>The worth of the time and the ingredients that go into one unit.</summary>
    protected virtual float EstimateWorth() => Craftable ? CraftedWorth() : GatheredWorth();

    private float CraftedWorth()
    {
        var ingredients = craft_items.Sum(set => (set.item?.GetTradeValue() ?? 0) * set.quantity);
        var slowness = GetSkillType() switch
        {
            SkillType.Building => 1 / BuildingMaterialSpeedMultiplier,
            SkillType.Cooking => 1 / CookingSpeedMultiplier,
            _ => 1,
        };
        var labour = slowness * (CraftDurationTradeFactor * craft_duration);
        return (labour + ingredients) * TierValueMultiplier * GlobalTradeFactor + GlobalTradeFactor * AddedCraftValue;
    }

    private float GatheredWorth()
    {
        return 1 / GetGatherSpeedMultiplier(Tier) * GatherTimeTradeFactor
            * MathF.Pow(GatherBonusTradeFactorPerTier, Tier) * TierValueMultiplier * GlobalTradeFactor;
    }
}
