/*
 * Completes a farm plot by marking it planted, at a pace set by crop, bonus and season.
 */
namespace Steadfold;

/// <summary>Sows an empty plot, at the pace of the season.</summary>
public class ActionPlant : ActionFarming
{
    protected override bool IsReady(Farm farm) => farm.ReadyToPlant;

    protected override float UnitsPerHour(Farm farm, float bonus)
    {
        // Indoor plots get the best growth season's pace all year.
        var season = farm.IsIndoors ? SeasonManager.BestGrowthSeason : SeasonManager.Instance.Season;
        return Modifier.Apply(bonus * farm.Crop.PlantSpeedMultiplier, season.PlantSpeedModifier);
    }

    protected override void Complete(Character farmer, Farm farm) => farm.IsPlanted = true;
}
