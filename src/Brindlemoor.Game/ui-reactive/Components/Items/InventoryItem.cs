/*
 * Pairs a nested FramedItem with a number: UpdateData passes the item on and writes the amount
 * itself. Without the nested item in the markup, the amount is not updated either.
 */
using System.Globalization;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What an <see cref="InventoryItem"/> shows.</summary>
public readonly record struct InventoryItemData(FramedItemData Item, int Quantity)
{
    public static InventoryItemData Of(CraftData record, int quantity) => new(FramedItemData.Of(record), quantity);
}

/// <summary>A framed item with an amount.</summary>
public sealed class InventoryItem : ViewBase<InventoryItemData>
{
    private readonly FramedItem? _item;
    private readonly Label? _value;

    public InventoryItem()
    {
        AddClass("inventory-item");
        this.CloneMarkup("Components/InventoryItem/InventoryItem");
        _item = Find<FramedItem>("item");
        _value = Find<Label>("value");
    }

    /// <summary>
    /// UpdateData leaves the label's visibility alone, so this choice lasts across updates while
    /// the hidden text is still kept current.
    /// </summary>
    public void ShowQuantity(bool shown) => _value?.Shown = shown;

    public override void UpdateData(InventoryItemData data)
    {
        if (_item is null)
        {
            return;
        }
        _item.UpdateData(data.Item);
        _value?.Text = data.Quantity.ToString(CultureInfo.InvariantCulture);
    }
}
