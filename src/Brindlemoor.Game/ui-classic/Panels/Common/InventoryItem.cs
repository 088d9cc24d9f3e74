/*
 * Draws the record through its FramedItem and writes the quantity as invariant digits, so a
 * quantity of 0 still shows as 0.
 */
using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A framed icon with a quantity.</summary>
public class InventoryItem : Component, IDataUI<ItemUIData>
{
    public FramedItem Item = null!;
    public Label ValueText = null!;

    public virtual void UpdateData(ItemUIData data)
    {
        Item.UpdateData(data.item);
        ValueText.Text = data.quantity.ToString(CultureInfo.InvariantCulture);
    }
}
