/*
 * Presents a construction record and leaves it to the subclass to say what accepting it does.
 * Offer stores the record and shows the panel, OnUpdate keeps the cost and the button current
 * while it is visible, and OnClickBuild calls Accept and then hides the panel.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Shows a construction record with its cost, and a button that works while the village can afford it.</summary>
public abstract class ConstructionOffer : UIPanel
{
    public CraftSlot icon = null!;
    public Label title = null!;
    public Label description = null!;
    public CraftSlot[] cost_slots = [];
    public Button build_button = null!;

    private ConstructionData? _record;

    public void ShowCost(CraftData? record)
    {
        if (record is not null)
        {
            CraftSlot.ShowCost(cost_slots, record, InventoryManager.Instance.Global);
        }
    }

    /// <summary>
    /// The cost is checked again here, since the stock may have changed after OnUpdate last set the
    /// button.
    /// </summary>
    public void OnClickBuild()
    {
        // The button still hears clicks while the panel fades out.
        if (visible && _record is not null && CanAfford(_record))
        {
            Accept(_record);
            Hide();
        }
    }

    protected abstract void Accept(ConstructionData record);

    protected void Offer(ConstructionData record)
    {
        _record = record;
        icon.SetSlot(record, 0);
        title.WriteStored(record.title);
        description.WriteStored(record.desc);
        ShowCost(record);
        Show();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible && _record is not null)
        {
            build_button.Interactable = CanAfford(_record);
            // Redrawn each frame, because the stock it is measured against can change while the
            // panel is open.
            ShowCost(_record);
        }
    }

    /// <summary>
    /// Enough goods are not sufficient: a record whose requirements fail keeps the button off.
    /// </summary>
    private static bool CanAfford(ConstructionData record) =>
        record.HasRequirements() && InventoryManager.Instance.Global.HasCraftCost(record);
}
