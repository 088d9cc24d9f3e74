/*
 * Holds the tuning constants and tables of the game and turns a tier into speed, duration, weight
 * and pet figures. Gathering speed falls along a logarithmic curve, while growing speed and
 * planting duration scale by a power from Tier.TierToMultiplier. Cargo weights derive from the
 * gathering curve and are computed once per tier when the class initializes, so they follow its
 * constants. The experience targets come from Skill's totals at the levels that Tier assigns.
 */
namespace Brindlemoor;

/// <summary>The numbers that set the pace of the game and the value of its goods.</summary>
public static class PacingConfig
{
    public const float BuildingSpeedMultiplier = 0.6f;
    public const float BuildingMaterialSpeedMultiplier = 0.4f;
    public const float PlantingSpeedMultiplier = 2;
    public const float CookingSpeedMultiplier = 1.9f;
    public const float CropYieldMultiplier = 1.2f;
    public const float GatherSpeedMultiplier = 0.8f;
    public const float UpgradeCostMultiplier = 1.5f;
    public const int CharacterInventorySize = 40;

    public const float GlobalTradeFactor = 0.75f;
    public const float PlantTimeTradeFactor = 3.5f;
    public const float CropTradeFactor = 15;
    public const float CraftDurationTradeFactor = 42;
    public const float AddedCraftValue = 20;
    public const float GatherTimeTradeFactor = 120;
    public const float GatherBonusTradeFactorPerTier = 1;
    public const float IncreasedGoldPerTraderLevel = 0.2f;
    public const float SellerCostMultiplier = 1.1f;
    public const int MinValue = 1;

    public const float EstimatedXPGainUpTime = 0.12f;
    public const float ExtraRandomBooksPercent = 0.1f;
    public const float IncrasedBookConsumptionPerTier = 1;
    public const float MaxBookConsumptionMultiplier = 6;
    public const float FudgedBookAmountMultiplier = 1;
    public const float FreeBooksQuestPercent = 0.8f;
    public const float ShopBooksScaleMultiplier = 0.2f;

    /// <summary>The price of a pet, by the number bought so far.</summary>
    public static readonly List<int> PetCosts =
        [2_500, 5_000, 10_000, 25_000, 50_000, 100_000, 200_000, 300_000, 400_000, 500_000, 1_000_000, 1_000_000];

    /// <summary>
    /// Indexed by day from zero: the first day should end at tier 2. Fractions work too, since
    /// TotalXpAtTier interpolates.
    /// </summary>
    public static readonly List<float> TargetTierByEndOfDay = [2, 3, 4, 5, 6];

    /// <summary>
    /// Indexed by tier minus one, as Tier.XPForThisTier reads it, so the first entry is for tier 1.
    /// </summary>
    public static readonly List<float> MinutesToReachTier = [0, 25, 56, 98, 180, 200, 1000];

    public static readonly OrderedDictionary<int, int> TierToEstimatedPopulation =
        new() { [1] = 3, [2] = 5, [3] = 7, [4] = 9, [5] = 10, [6] = 14 };

    public static readonly OrderedDictionary<int, int> ExpectedPetsByTier =
        new() { [1] = 0, [2] = 1, [3] = 2, [4] = 3, [5] = 4, [6] = 7 };

    public static readonly List<Extensions.WeightedValue<int>> FlyingGiftRewardWeights =
        [new(1, 2_000), new(0.5f, 3_000), new(0.35f, 10_000)];

    private const float GatherCurveTop = 110;
    private const float GatherCurveLogBase = 1.042f;
    private const int GatherCurveStepsPerTier = 12;
    private const float FirstTierGrowSpeed = 0.72f;
    private const float GrowSpeedPerTier = 0.78f;
    private const float PlantDurationPerTier = 1.05f;

    // Every inventory check weighs its goods, and each weight takes two logarithms.
    private static readonly int[] CargoWeights = [.. Tier.TIERS.Select(tier => ComputeCargoWeight(tier.Value))];

    /// <summary>The experience that a skill should gain on each of the first play days.</summary>
    public static List<float> TargetXPGainPerDay
    {
        get
        {
            // Totals are cumulative, so a day's gain is its total less that of the day before. Day
            // 0 asks for index -1, where there is no earlier total to subtract.
            var totals = TargetTierByEndOfDay.ConvertAll(TotalXpAtTier);
            return [.. totals.Select((total, day) => total - totals.TryGetValue(day - 1))];
        }
    }

    public static float GetGatherSpeedMultiplier(int tier)
    {
        // Tier 1 gives 110 less about 60.4, times 0.8, or 39.7; tier 7 gives about 1.8.
        // GatherCurveTop must stay above the logarithm at the last tier, about 107.7, or the speed
        // drops to zero or below and spoils the division in ComputeCargoWeight.
        var slowdown = (float)Math.Log(Math.Max(tier, Tier.MIN_TIER) * GatherCurveStepsPerTier, GatherCurveLogBase);
        return (GatherCurveTop - slowdown) * GatherSpeedMultiplier;
    }

    /// <summary>Slower goods weigh more, so that filling a villager's arms takes about as long at every tier.</summary>
    public static int GetGatherableCargoWeight(int tier)
    {
        return tier is >= Tier.MIN_TIER and <= Tier.MAX_TIER
            ? CargoWeights[tier - Tier.MIN_TIER]
            : ComputeCargoWeight(tier);
    }

    /// <summary>Upgrades of another building cost more, by the same factor at every tier.</summary>
    public static float GetBuildingCostMultiplier(int tier, ConstructionData construction)
    {
        return FurnitureManager.Instance.GetUpgradeSource(construction) is null ? 1 : UpgradeCostMultiplier;
    }

    public static float GetGrowSpeedMultiplier(int tier)
    {
        // 0.72 at tier 1, then 0.78 times the tier before: about 0.56 at tier 2.
        return Tier.TierToMultiplier(tier, GrowSpeedPerTier) * FirstTierGrowSpeed;
    }

    public static float GetPlantDurationMultiplier(int tier)
    {
        return Tier.TierToMultiplier(tier, PlantDurationPerTier) * (1 / PlantingSpeedMultiplier);
    }

    public static int GetExpectedPets(int tier)
    {
        // Tiers past the table's last key get its value, so tier 7 expects 7 pets like tier 6. A
        // gap between keys would yield 0.
        return ExpectedPetsByTier.GetOrDefault(Math.Clamp(tier, Tier.MIN_TIER, ExpectedPetsByTier.Keys.Max()));
    }

    private static int ComputeCargoWeight(int tier)
    {
        // Rounds up to whole weights: tier 1 weighs 1, tier 2 comes to about 1.51 and so 2, tier 7
        // to about 21.5 and so 22.
        return (int)MathF.Ceiling(GetGatherSpeedMultiplier(Tier.MIN_TIER) / GetGatherSpeedMultiplier(tier));
    }

    private static float TotalXpAtTier(float tier)
    {
        // A tier of 2.5 lies halfway between the totals for levels 5 and 10. At a whole tier both
        // ends coincide, so the second term is zero.
        var below = Skill.TotalXpToReach(Tier.TierToLevel((int)MathF.Floor(tier)));
        var above = Skill.TotalXpToReach(Tier.TierToLevel((int)MathF.Ceiling(tier)));
        return below + (tier - MathF.Floor(tier)) * (above - below);
    }
}
