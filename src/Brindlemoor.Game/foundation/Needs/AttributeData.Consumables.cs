namespace Steadfold;

public partial class AttributeData
{
    private const int HoursPerDay = 24;

    public bool ConsumesItems() => ConsumeToRecoverActions.Count > 0;

    public ActionUse? GetAutoConsumeAction() => ConsumeToRecoverActions.Find(action => action.HasItem());

    public bool DoesAutoConsume() => ConsumeToRecoverActions.Exists(action => action.CanConsumeWithoutAmenity);

    /// <summary>The stacks of the village stock that can recover this need, each item once.</summary>
    public List<ItemSet> GetInventoryConsumables()
    {
        return
        [
            .. ConsumeToRecoverActions
                .Select(action => action.item_group)
                .Distinct()
                .SelectMany(group => InventoryManager.Instance.Global.GetItems(group))
                .Distinct(ItemSet.GetComparer()),
        ];
    }

    // A held stack is never empty, so asking the actions gives the answer without listing the stacks.
    public bool HasEnoughItems() => !ConsumesItems() || GetAutoConsumeAction() is not null;

    public bool UsesScarcity()
    {
        return ConsumesItems() && ScarcityMoodMod is not null
            && !float.IsPositiveInfinity(ScarcityAtDaysOfConsumabelsLeft);
    }

    /// <summary>Whether the stock will run out soon enough to worry the villagers.</summary>
    public bool HasScarcity()
    {
        if (!UsesScarcity())
        {
            return false;
        }
        var supply = GetInventoryConsumables()
            .Sum(set => set.quantity * ((set.item as ItemUseData)?.GetUseValue(type) ?? 0));
        var dailyDemand = MathF.Abs(value_per_hour * HoursPerDay * ColonistManager.ColonistCount());
        return dailyDemand > 0 && supply / dailyDemand < ScarcityAtDaysOfConsumabelsLeft;
    }
}
