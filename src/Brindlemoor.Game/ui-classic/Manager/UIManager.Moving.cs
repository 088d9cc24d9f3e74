/*
 * Moves a standing building by way of a copy that is placed like a new one. OnMoveStockpileClicked
 * starts this for the stockpile through CreateMoveBuildMode; once the placement is confirmed,
 * FinishMove carries over tier, style, production, claimant and farm plots, and then destroys the
 * old building.
 */
namespace Brindlemoor;

public partial class UIManager
{
    public const string StockpileConstructionId = "stockpile";

    public static Construction? FindCompletedStockpile() =>
        Construction.BuildingList.Find(building => building.data?.id == StockpileConstructionId && building.IsCompleted());

    /// <summary>Takes the plots that stand on a moved building to the same cells of its new footprint.</summary>
    public static void MoveFarmsWithConstruction(Buildable oldBuildable, Buildable newBuildable)
    {
        if (oldBuildable.Get<Construction>() is not { data.AllowsFarmPlacement: true }
            || World.Instance.Farms is not { } farms
            || oldBuildable.Get<GameTile>() is not { } oldTile
            || newBuildable.Get<GameTile>() is not { } newTile)
        {
            return;
        }
        // Cells are paired by their order in ClosestPositions: the third old cell goes to the
        // third new one. Zip stops at the shorter list, so farms on surplus cells stay where they
        // are.
        foreach (var (from, to) in oldTile.ClosestPositions.Zip(newTile.ClosestPositions))
        {
            if (farms.GetTile(from) is { } farm)
            {
                farms.ObjectGrid.RemoveObject(farm);
                farm.Require<GameTile>().Snap(World.Instance.Grid.Snap(to));
                farms.SetTile(to, farm, true);
            }
        }
    }

    /// <summary>
    /// Visible only in the inventory view while a completed stockpile stands; it must be called
    /// again when either changes.
    /// </summary>
    public void UpdateMoveStockpileButton() =>
        MoveStockpileButton.OrNull()?.SetVisible(State == UIState.VIEW_INVENTORY && FindCompletedStockpile().Exists());

    public void OnMoveStockpileClicked()
    {
        const string Fault = "[UIManager.OnMoveStockpileClicked] illegal state:";
        // Either failure is logged and starts no move.
        if (FindCompletedStockpile() is not { } stockpile)
        {
            CrashLog.Error($"{Fault} button clicked with no completed stockpile in world");
        }
        else if (stockpile.Get<Buildable>() is not { } buildable)
        {
            CrashLog.Error($"{Fault} stockpile construction {stockpile.Owner.Name} has no Buildable component");
        }
        else
        {
            Construction.CreateMoveBuildMode(buildable);
        }
    }

    /// <summary>Hands all that the player gave a building over to its copy, and removes the building.</summary>
    private static void FinishMove(Buildable old, Buildable copy)
    {
        var construction = copy.Get<Construction>();
        if (construction.Exists() && old.Get<Construction>() is { } oldConstruction)
        {
            // Tier and style are in place before FinishProgress completes the copy.
            construction.SaveData.currentTier = oldConstruction.SaveData.currentTier;
            construction.SaveData.upgraded_from = oldConstruction.SaveData.upgraded_from;
            construction.Style = oldConstruction.Style;
        }
        if (old.Get<Factory>() is { } oldFactory && copy.Get<Factory>() is { } factory)
        {
            CopyProduction(oldFactory, factory);
        }
        construction?.FinishProgress();
        if (old.Get<Furniture>()?.ClaimedBy is { } villager)
        {
            copy.Get<Furniture>()?.Claim(villager);
        }
        // The plots are found through the old building's tile, so destroying that building comes
        // last.
        MoveFarmsWithConstruction(old, copy);
        old.Owner.Destroy();
    }

    private static void CopyProduction(Factory from, Factory to)
    {
        // With no product chosen, the copy keeps its own selection; the limits are carried over
        // regardless.
        if (from.GetSelected() is { } product)
        {
            to.SelectItem(product);
        }
        foreach (var (id, limit) in from.ItemLimits)
        {
            to.SetLimit(id, limit);
        }
    }
}
