/*
 * Fills a side panel with one resource item and a line for its level. The constructor loads the
 * markup and looks up both views once, and UpdateData then pushes each new state into them.
 */
using System.Globalization;

namespace Gromkin.UI;

/// <summary>The side panel of a tree or a rock: what it yields, how much is left, and its level.</summary>
public sealed class UITGatherableInfo : ReactivePanelBase<GatherableInfoViewModel, UITGatherableInfo.ViewState>
{
    private readonly InventoryItem? _resourceItem;
    private readonly IconLabel? _level;

    public UITGatherableInfo()
    {
        this.LoadContent("Panels/GatherableInfo/GatherableInfo", Content);
        _resourceItem = Content.Find<InventoryItem>("resource-item");
        _level = Content.Find<IconLabel>("level");
    }

    public override void UpdateData(ViewState data)
    {
        // Without the item view the level isn't updated either, whereas a missing level view
        // leaves the item working.
        if (_resourceItem is null)
        {
            return;
        }
        _resourceItem.UpdateData(new InventoryItemData(new FramedItemData(data.ItemIcon, data.ItemTier), data.Amount));
        // The number is formatted independently of the system's culture before it goes into the
        // translated text.
        var level = Translator.Get("gatherable/level", data.Level.ToString(CultureInfo.InvariantCulture));
        _level?.UpdateData(new IconLabelData(InlineIconSprites.ForSkill(SkillType.Gathering), level, IconFirst: true));
    }

    /// <summary>The resource.</summary>
    public readonly record struct ViewState(
        string? Title, Action? OnClose, Sprite? ItemIcon, int ItemTier, int Amount, int Level) : IPanelChromeViewState;
}
