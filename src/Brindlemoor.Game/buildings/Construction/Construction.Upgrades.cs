/*
 * Raises a building's quality in two ways. StandardUpgrade keeps the object, takes payment at once
 * and turns it back into a site with a higher currentTier; Upgrade puts an unpaid site of another
 * record in its place. Both store the earlier record's id in upgraded_from, from which
 * CancelConstruct tells what to restore: CancelStandardUpgrade undoes the first way, ReplaceWith
 * the second.
 */
namespace Steadfold;

public partial class Construction
{
    /// <summary>
    /// A currentTier of 0 means that no standard upgrade applies and the record's tier counts.
    /// </summary>
    public int EffectiveTier => SaveData.currentTier > 0 ? SaveData.currentTier : data.Tier;

    public Quality EffectiveQuality =>
        SaveData.currentTier > 0 ? Quality.GetStandardQualityFromTier(SaveData.currentTier) : data.GetQuality();

    /// <summary>
    /// An override of 0 is a real value; only a negative one falls back to the tier's mood.
    /// </summary>
    public int EffectiveDecorationMood =>
        data.DecorationMoodOverride >= 0 ? data.DecorationMoodOverride : Tier.Get(EffectiveTier).DecoMood;

    /// <summary>
    /// The building's own id in upgraded_from marks an upgrade in place; a site made by Upgrade
    /// carries the id of the record it replaced.
    /// </summary>
    private bool IsStandardUpgradeUnderWay =>
        !SaveData.built && SaveData.currentTier > 0 && SaveData.upgraded_from == data.id;

    // Cancelling an upgrade brings back a finished building, so only a finished one may start it.
    private bool CanStartUpgrade => SaveData.built && !_gone;

    /// <summary>
    /// Follows the current tier, so its value changes as soon as currentTier does.
    /// </summary>
    private ItemSet[] NextStandardUpgradeCost => data.GetStandardUpgradeCost(EffectiveQuality.Value);

    public bool HasStandardUpgradeCost()
    {
        return Array.TrueForAll(NextStandardUpgradeCost, static cost => Stock.HasItem(cost.item, cost.quantity));
    }

    /// <summary>Pays for the next quality at once, and makes the building a site again until it is rebuilt.</summary>
    public void StandardUpgrade()
    {
        if (!CanStartUpgrade || !data.HasNextStandardUpgrade(EffectiveQuality.Value) || !HasStandardUpgradeCost())
        {
            return;
        }
        // Payment must come before the tier is raised, or the price of the following step would be
        // taken.
        foreach (var cost in NextStandardUpgradeCost)
        {
            Stock.AddItem(cost.item, -cost.quantity);
        }
        SaveData.currentTier = ConstructionData.GetNextStandardTier(EffectiveTier);
        SaveData.built = false;
        Wake();
        SaveData.upgraded_from = data.id;
        SaveData.build_progress = 0;
        InvalidateIncompleteLists();
        RemoveCostIndicator();
        UpdateModel();
        ReportUpgrade(SaveData.currentTier);
    }

    /// <summary>Replaces the building by an unpaid site of another record. The builders pay for it.</summary>
    public void Upgrade(ConstructionData upgrade)
    {
        // The goods are only checked for here, not taken.
        if (!CanStartUpgrade || !Stock.HasCraftCost(upgrade))
        {
            return;
        }
        // Read from the old building so that the claim can pass to its successor; without
        // furniture it is Nobody.
        var claim = Get<Furniture>()?.SaveData.ClaimedBy ?? Furniture.Nobody;
        // From here on CancelConstruct, Deconstruct and another upgrade refuse this building, so
        // it can't be refunded or replaced twice.
        _gone = true;
        ReturnStoredGoods();
        select.Remove();
        // Null if the new template has no Construction; then there is nothing to link or claim.
        if (ReplaceWith(upgrade, finished: false) is { } site)
        {
            site.SaveData.upgraded_from = data.id;
            WishManager.OnUpdgrade(this, site);
            site.Get<Furniture>()?.SaveData.ClaimedBy = claim;
        }
        ReportUpgrade(data.Tier);
    }

    public void OnSelect()
    {
        // Shown only for a single selected, finished building whose record offers upgrades.
        if (SaveData.built && SelectableDeprecated.GetSelectionCount() == 1 && data.upgrades.Length > 0)
        {
            UpgradePanel.Get()?.ShowBuilding(this);
        }
    }

    private static void OnUnselect()
    {
        HideIfVisible(UpgradePanel.Get());
        HideIfVisible(UpgradeInfoPanel.Get());

        static void HideIfVisible(UIPanel? panel)
        {
            if (panel.Exists() && panel.IsVisible())
            {
                panel.Hide();
            }
        }
    }

    /// <summary>Gives back what the step cost, and lets the building stand as it did before.</summary>
    private void CancelStandardUpgrade()
    {
        var earlierTier = SaveData.currentTier - Quality.TiersPerQuality;
        // A tier not above the record's own is stored as 0. If the record's tier were 1 and a step
        // 1, cancelling at 3 would leave 2, while cancelling at 2 would give 1 and so store 0.
        SaveData.currentTier = earlierTier > data.Tier ? earlierTier : 0;
        if (SaveData.currentTier == 0)
        {
            SaveData.upgraded_from = "";
        }
        // Must follow the lowering of the tier: the next step's cost is then that of the step just
        // given up.
        Stock.AddItems(NextStandardUpgradeCost);
        Stand();
        OnConstruct?.Invoke();
    }

    private Construction? ReplaceWith(ConstructionData record, bool finished)
    {
        // The old building leaves the grid first because the new one takes the same position.
        LeaveGrid();
        return InstantlyPlace(record, Transform.Position, Transform.Rotation, finished);
    }

    private void LeaveGrid() => _gameTile.Layer.ObjectGrid.RemoveObject(Owner);

    private void ReportUpgrade(int tier) => AnalyticsManager.LogEvent(
        "upgrade_furniture", new EventParameter("furniture_name", data.Name), new EventParameter("tier", tier));
}
