using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of a building site: what it will be, and its full cost.</summary>
public sealed class ConstructionInfo : UIPanel, IDataUI<Construction>
{
    public Label Title = null!;
    public Label LevelText = null!;
    public Label CostText = null!;
    public List<InventoryItem> CostItems = [];

    public void UpdateData(Construction data)
    {
        Title.Text = data.data.LocalizedTitle;
        LevelText.Text = Tier.GetLevelString(data.EffectiveTier, SkillType.Building);
        CostText.Text = Translator.Get("cost");
        PanelParts.FillSlots(CostItems, data.data.GetItemCraftCost().ConvertAll(cost => cost.ToItemUIData()));
    }
}
