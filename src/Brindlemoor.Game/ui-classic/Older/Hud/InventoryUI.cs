using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A grid of an inventory's stacks, which grows as more kinds of goods come in.</summary>
public class InventoryUI : Component
{
    public Inventory? Inventory;

    /// <summary>Shows the village's stock in place of <see cref="Inventory"/>.</summary>
    public bool global;
    public Table grid = null!;
    public Template icon_template = null!;

    private readonly List<CraftSlot> icon_list = [];

    protected override void OnUpdate()
    {
        var inventory = global ? InventoryManager.Instance.Global : Inventory;
        if (!inventory.Exists())
        {
            return;
        }
        var stacks = inventory.GetItems();
        while (icon_list.Count < stacks.Count)
        {
            icon_list.Add(icon_template.Instantiate(grid.Transform).Require<CraftSlot>());
        }
        UISlot.HideAll(icon_list);
        for (var i = 0; i < stacks.Count; i++)
        {
            icon_list[i].SetSlot(stacks[i].item, stacks[i].quantity);
        }
    }
}
