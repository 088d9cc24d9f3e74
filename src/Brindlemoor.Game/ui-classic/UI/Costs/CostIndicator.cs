using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The costs that float over a building being placed or an area being marked.</summary>
public class CostIndicator : Component, IDataUI<ConstructionData?>
{
    private readonly List<CostItemUIData> _costItemsBuffer = [];

    public Layout LayoutGroup = null!;
    public Template CostItemTemplate = null!;

    private ListBinding<CostItemUIData> ListBinding = null!;
    private ConstructionData? _data;
    private int _multiplier = 1;

    /// <summary>Shows the cost of one construction, and keeps its colours up with the stock.</summary>
    public virtual void UpdateData(ConstructionData? data)
    {
        _data = data;
        Show(CostOf(data, _multiplier));
    }

    public void UpdateData(ConstructionData? data, int multiplier)
    {
        _multiplier = multiplier;
        UpdateData(data);
    }

    /// <summary>Shows the summed costs of several constructions, against the stock of this moment.</summary>
    public void UpdateAggregateCosts(IEnumerable<(ConstructionData? Construction, int Count)> entries)
    {
        _data = null;
        Show(entries
            .SelectMany(entry => CostOf(entry.Construction, entry.Count))
            .GroupBy(cost => cost.item, (item, costs) => new ItemSet(item, costs.Sum(cost => cost.quantity))));
    }

    protected override void OnCreate() => ListBinding = new(LayoutGroup, CostItemTemplate, DestroysEachFrame: false);

    protected override void OnUpdate()
    {
        if (_data is not null && _costItemsBuffer.Exists(static row => row.AmountStored != StockOf(row.ItemSet)))
        {
            UpdateData(_data);
        }
    }

    private static IEnumerable<ItemSet> CostOf(ConstructionData? construction, int count) =>
        construction?.GetItemCraftCost().Select(cost => new ItemSet(cost.item, cost.quantity * count)) ?? [];

    private static int StockOf(ItemSet cost) => InventoryManager.Instance.Global.CountItem(cost.item);

    private void Show(IEnumerable<ItemSet> costs)
    {
        _costItemsBuffer.Clear();
        _costItemsBuffer.AddRange(costs.Select(cost => new CostItemUIData(cost, StockOf(cost), ShowSign: false)));
        ListBinding.UpdateData(_costItemsBuffer);
    }
}
