namespace Steadfold;

/// <summary>Harvests a ripe plot. The whole crop is taken, however laden the farmer is.</summary>
public class ActionReap : ActionFarming
{
    protected override bool IsReady(Farm farm) => farm.ReadyToReap;

    protected override float UnitsPerHour(Farm farm, float bonus) => bonus * farm.Crop.ReapSpeed;

    protected override void Complete(Character farmer, Farm farm)
    {
        var bonus = MathF.Sqrt(farmer.GetBonusMult(BonusType.FarmYield, farm.Crop.Tier));
        farmer.inventory?.AddItem(farm.Crop, (int)(bonus * farm.Crop.GetModifiedYield()));
        farm.Reap();
    }
}
