namespace Steadfold;

/// <summary>A menu of construction records, of which the player picks one to learn more about.</summary>
public abstract class ConstructionMenu : UISlotPanel
{
    private CraftSlot[] _recordSlots = [];

    public void OnClickSlot(UISlot slot)
    {
        if (slot is CraftSlot picked && picked.GetItem() is ConstructionData record)
        {
            UnhighlightSlots();
            picked.SetHighlight(true);
            Describe(record);
        }
    }

    public void UnhighlightSlots() => CraftSlot.Highlight(_recordSlots, null);

    protected abstract void Describe(ConstructionData record);

    /// <summary>Fills the slots; records whose requirements fail are dimmed.</summary>
    protected void List(IEnumerable<ConstructionData> records)
    {
        CraftSlot.Fill(_recordSlots, records);
        foreach (var slot in _recordSlots)
        {
            slot.SetValid(slot.GetItem()?.HasRequirements() != false);
        }
    }

    protected override void OnCreate()
    {
        _recordSlots = [.. slots.Cast<CraftSlot>()];
        base.OnCreate();
    }

    protected override void OnStart() => onClickSlot += OnClickSlot;
}
