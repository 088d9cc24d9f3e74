/*
 * Sets an item's picture and tints the frame and background alike with the faded colour of its
 * tier. The icon element is required for an update to do anything; the frame and background may be
 * missing from the markup.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What a <see cref="FramedItem"/> shows.</summary>
public readonly record struct FramedItemData(Sprite? Icon, int Tier)
{
    public static FramedItemData Of(CraftData record) => new(record.icon, record.Tier);
}

/// <summary>An item's picture in a frame of its tier's colour.</summary>
public sealed class FramedItem : ViewBase<FramedItemData>
{
    private readonly Element? _frame;
    private readonly Element? _background;
    private readonly Element? _icon;

    public FramedItem()
    {
        AddClass("framed-item");
        this.CloneMarkup("Components/FramedItem/FramedItem");
        _frame = Find("frame");
        _background = Find("background");
        _icon = Find("icon");
    }

    public override void UpdateData(FramedItemData data)
    {
        if (_icon is null)
        {
            return;
        }
        _icon.Style.Image = data.Icon;
        // The tier's colour is looked up only when the game data is present; without it the
        // picture still changes and the tints stay as they were.
        if (TheData.IsPresent)
        {
            var tint = Tier.Get(data.Tier).FadedColor;
            _frame?.Style.Tint = tint;
            _background?.Style.Tint = tint;
        }
    }
}
