using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The part of a quest section that shows a reward. The prefix picks one of its two sets of elements.</summary>
internal sealed class QuestRewardView(Element section, string prefix)
{
    private readonly Label _description = section.Require<Label>(prefix + "reward-desc");
    private readonly IconButton _trackButton = section.Require<IconButton>(prefix + "track-button");

    public InventoryItem Item { get; } = section.Require<InventoryItem>(prefix + "reward-item");

    public void Show(in QuestSectionData data)
    {
        Item.ShowIfAny(data.RewardItem);
        Item.ShowQuantity(!data.HideRewardQuantity);
        _description.Text = data.RewardDescription;
        _trackButton.ShowIfAny(data.ShowTrackButton ? IconButtonData.Of(null, data.OnTrackReward) : null);
        _trackButton.UseSheetIcon();
    }
}
