/*
 * Prices a crop by its planting time shared over its yield, replacing the inherited estimate that
 * GetTradeValue rounds up and keeps.
 */
using static Brindlemoor.PacingConfig;

namespace Brindlemoor;

/// <summary>An item that is grown on a farm.</summary>
public class CropData : ItemUseData
{
    public float GrowTimeMultiplier = 1;
    public int Yield;

    /// <summary>One for each stage of growth.</summary>
    public List<Sprite> GrowingSprites = [];

    public float PlantDurationMultiplier => GetPlantDurationMultiplier(Tier);

    public float PlantSpeedMultiplier => 1 / PlantDurationMultiplier;

    public float ReapSpeed => 5.6f;

    /// <summary>
    /// Halves round to the even number, so 2.5 gives 2.
    /// </summary>
    public int GetModifiedYield() => (int)MathF.Round(CropYieldMultiplier * Yield);

    protected override float EstimateWorth()
    {
        // Counting a yield below 1 as 1 avoids dividing by zero.
        return PlantDurationMultiplier * PlantTimeTradeFactor * (1f / Math.Max(Yield, 1))
            * TierValueMultiplier * GlobalTradeFactor * CropTradeFactor;
    }
}
