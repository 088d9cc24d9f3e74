/*
 * Shows the distinct items of one zone and lets the player choose which comes first. RefreshPanel
 * does the drawing: it runs on Show, after a choice, and when an update finds that the zone's
 * count has changed. Only RefreshPanel stores that count, so the comparison is with what was last
 * drawn.
 */
namespace Steadfold;

/// <summary>Lists what can be had in the selected zone, and sets its workers and the item that they fetch first.</summary>
public class ZonePanel : SelectPanel
{
    private static ZonePanel? instance;

    public CraftSlot[] slots = [];
    public IntSelector workers_select = null!;

    private Zone? zone;
    private int zone_count;

    static ZonePanel() => Statics.OnReset(() => instance = null);

    public static ZonePanel? Get() => instance.OrNull();

    public override bool IsShowable(SelectableDeprecated select) => select.Get<Zone>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        zone = select.OrNull()?.Get<Zone>();
        RefreshPanel();
    }

    public void RefreshPanel()
    {
        if (!zone.Exists())
        {
            return;
        }
        zone_count = zone.CountAllInZone();
        workers_select.ShowWorkers(zone.Workable);
        var growing = zone.gatherables_in_zone.Where(source => source.Exists()).Select(source => source.GetItem());
        var lying = zone.items_in_zone.Where(pile => pile.Exists()).Select(pile => pile.data);
        // OfType drops nulls and records that are not items, and Distinct merges the rest: two
        // sources of wood, a pile of wood and a pile of stone fill two slots.
        CraftSlot.Fill(slots, growing.Concat(lying).OfType<ItemData>().Distinct());
        CraftSlot.Highlight(slots, zone.priority_item);
    }

    public void OnClickSlot(UISlot slot)
    {
        if (!zone.Exists() || (slot as CraftSlot)?.GetItem() is not ItemData item)
        {
            return;
        }
        // Pressing the item that already has priority takes the priority away.
        zone.SetPriority(item == zone.priority_item ? null : item);
        RefreshPanel();
        // They choose again, now with the new priority.
        foreach (var worker in zone.Workable.GetAssignedWorkers().ToArray())
        {
            // ToArray gives the loop its own copy, so a worker leaving the zone's list cannot
            // upset it.
            worker.StopWork();
        }
    }

    public void OnChangeWorkers(int value) => zone.OrNull()?.Workable.SetWorkerAmount(value);

    public void OnClickRemove()
    {
        zone.OrNull()?.Kill();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        workers_select.onChange += OnChangeWorkers;
        Array.ForEach(slots, slot => slot.onClick += OnClickSlot);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible && zone.Exists() && zone.CountAllInZone() != zone_count)
        {
            RefreshPanel();
        }
    }
}
