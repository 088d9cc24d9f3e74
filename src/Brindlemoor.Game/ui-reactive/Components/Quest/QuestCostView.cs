/*
 * Shows what a quest asks for, either labour or goods, in elements that are looked up once when
 * the view is built. LaborCost alone decides: if it is set, the labour elements show and the
 * progress row hides, and otherwise the reverse.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The part of a quest section that shows the goods or the labour asked for.</summary>
internal sealed class QuestCostView(Element section)
{
    private const int QUEST_BAR_NOTCHES = 4;

    private readonly InventoryItem _item = section.Require<InventoryItem>("cost-item");
    private readonly Element _labor = section.Require<Element>("labor-cost");
    private readonly IconLabel _laborLevel = section.Require<IconLabel>("labor-level");
    private readonly Label _laborDuration = section.Require<Label>("labor-duration");
    private readonly Element _progressRow = section.Require<Element>("progress-row");
    private readonly NotchedBar _progressBar = section.Require<NotchedBar>("progress-bar");
    private readonly Label _progressLabel = section.Require<Label>("progress-label");

    public void Show(in QuestSectionData data)
    {
        var isLabor = data.LaborCost is not null;
        // Labour wins over goods: a record with both a LaborCost and a CostItem passes null here,
        // so the item is not offered beside the labour.
        _item.ShowIfAny(isLabor ? null : data.CostItem);
        _labor.Shown = isLabor;
        _laborLevel.ShowIfAny(data.LaborCost);
        _laborDuration.Text = data.LaborDurationText;
        _progressRow.Shown = !isLabor;
        _progressBar.UpdateData(new NotchedBarData(data.CostProgress, QUEST_BAR_NOTCHES));
        _progressLabel.Text = data.CostProgressLabel;
    }
}
