namespace Brindlemoor.Dev;

// Better furniture, through the upgrade button of each piece's panel, and the stone that it takes.
public sealed partial class Playthrough
{
    private bool UpgradeFurniture()
    {
        var pieces = Construction.BuildingList
            .Where(piece => piece.IsCompleted() && piece.data.HasStandardQualityUpgrades && piece.data.HasNextStandardUpgrade(piece.EffectiveQuality.Value))
            .Where(piece => LockManager.HasLevelRequirements(piece.data.GetSkillType(), ConstructionData.GetNextStandardTier(piece.EffectiveTier), null))
            .OrderBy(piece => piece.EffectiveQuality.Value).ThenBy(piece => piece.Get<Factory>() is null ? 0 : 1)
            .ToList();
        foreach (var piece in pieces)
        {
            if (!piece.HasStandardUpgradeCost())
            {
                if (GatherFor(piece.data.GetStandardUpgradeCost(piece.EffectiveQuality.Value)))
                {
                    return true;
                }
                continue;
            }
            // A bed with a sleeper in it shows the sleeper when clicked.
            if (piece.data.id == "bed" && !piece.IsUnassigned())
            {
                continue;
            }
            var quality = piece.EffectiveQuality.Value;
            Player.Tap(piece.Transform.Position.XY());
            if (Brindlemoor.Dev.Player.Sees("Upgrade"))
            {
                Player.Click("Upgrade");
            }
            CloseTrade();
            if (piece.EffectiveQuality.Value > quality)
            {
                Mark($"{piece.data.id} upgraded to {piece.EffectiveQuality.Value}");
                return true;
            }
        }
        return false;
    }

    /// <summary>Keeps rocks marked while the stock of stone is low.</summary>
    private bool KeepStone()
    {
        const int Low = 60;
        var stone = ItemData.Get("stone")!;
        return Stock("stone") < Low && GatherFor([new ItemSet(stone, Low * 2)]);
    }
}
