/*
 * Keeps a list of item entries in step with one inventory by means of a dirty flag. Inventory
 * events only set the flag; OnUpdate does the refill, so a burst of changes in one frame costs a
 * single rebuild. EnsureSubscribed picks the inventory to follow and moves the event handler over
 * when that choice changes.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Lists the village's stock, or another inventory. It refills only while visible and out of date.</summary>
public class InventoryBar : UIPanel, IDataUI<IReadOnlyCollection<ItemUIData>>
{
    private readonly List<ItemUIData> _itemUIDataBuffer = [];

    public bool IsGlobalInventory;
    public Inventory? Inventory;
    public Layout Group = null!;
    public Template InventoryItemTemplate = null!;

    private ListBinding<ItemUIData> ListBinding = null!;
    private Inventory? _subscribedInventory;
    private bool _dirty = true;

    public void UpdateData(IReadOnlyCollection<ItemUIData> data) => ListBinding.UpdateData(data);

    /// <summary>
    /// A new value in Inventory or IsGlobalInventory takes effect only when this runs, and OnUpdate
    /// calls it only while the bar is visible and dirty, so call it after changing either.
    /// </summary>
    public void EnsureSubscribed()
    {
        var target = IsGlobalInventory ? InventoryManager.Existing?.Global : Inventory;
        if (target != _subscribedInventory)
        {
            _subscribedInventory?.OnInventoryChangeEvent -= OnInventoryChanged;
            _subscribedInventory = target;
            target?.OnInventoryChangeEvent += OnInventoryChanged;
            _dirty = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ListBinding = new(Group, InventoryItemTemplate, DestroysEachFrame: false);
    }

    protected override void OnStart() => EnsureSubscribed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!visible || !_dirty)
        {
            return;
        }
        EnsureSubscribed();
        if (_subscribedInventory.Exists())
        {
            _itemUIDataBuffer.Clear();
            _itemUIDataBuffer.AddRange(_subscribedInventory.GetItems().Select(stack => stack.ToItemUIData()));
            UpdateData(_itemUIDataBuffer);
            // Reached only after a fill: while there is no inventory yet, the flag stays set and
            // each visible frame tries again.
            _dirty = false;
        }
    }

    protected override void OnDestroy()
    {
        _subscribedInventory?.OnInventoryChangeEvent -= OnInventoryChanged;
        _subscribedInventory = null;
    }

    private void OnInventoryChanged(ItemData item, int quantity) => _dirty = true;
}
