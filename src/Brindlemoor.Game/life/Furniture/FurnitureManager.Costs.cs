namespace Brindlemoor;

public partial class FurnitureManager
{
    private readonly Dictionary<ConstructionData, ConstructionData?> UpgradeSourceDict = [];
    private readonly Dictionary<ConstructionData, ItemSet[]> CostIncludingPreviousQualities = [];

    /// <summary>What a building has cost in all, with the standard upgrades that it has had.</summary>
    public static ItemSet[] GetCostIncludingStandardUpgrades(Construction construction)
    {
        var data = construction.data;
        var upgrades = data.HasStandardQualityUpgrades && construction.SaveData.currentTier > 0
            ? construction.EffectiveQuality.Value - 1
            : 0;
        return Merge(data.GetItemCraftCost().Concat(Enumerable.Range(1, upgrades).SelectMany(data.GetStandardUpgradeCost)));
    }

    /// <summary>The record that is upgraded into the given one.</summary>
    public ConstructionData? GetUpgradeSource(ConstructionData data)
    {
        if (!UpgradeSourceDict.TryGetValue(data, out var source))
        {
            UpgradeSourceDict[data] = source = ConstructionData.GetAll().Find(other => other.upgrades.Contains(data));
        }
        return source;
    }

    /// <summary>The cost of a record and of all those that it is upgraded from.</summary>
    public ItemSet[] GetCostIncludingPreviousQualities(ConstructionData data)
    {
        if (!CostIncludingPreviousQualities.TryGetValue(data, out var cost))
        {
            var earlier = GetUpgradeSource(data) is { } source ? GetCostIncludingPreviousQualities(source) : [];
            CostIncludingPreviousQualities[data] = cost = Merge(data.GetItemCraftCost().Concat(earlier));
        }
        return cost;
    }

    private static ItemSet[] Merge(IEnumerable<ItemSet> costs) =>
        [.. costs.GroupBy(cost => cost.item, (item, same) => new ItemSet(item, same.Sum(cost => cost.quantity)))];
}
