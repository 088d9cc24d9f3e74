/*
 * Copies the icon and count of an Item to its sprite and text once, at the start, so later changes
 * to the stack are not shown.
 */
using System.Globalization;

namespace Steadfold;

/// <summary>Shows a dropped stack's icon and count.</summary>
public class ItemDrop : Component
{
    public Item Item = null!;
    public SpriteRenderer SpriteRenderer = null!;
    public WorldText QuantityText = null!;

    protected override void OnStart()
    {
        SpriteRenderer.Sprite = Item.data?.icon;
        QuantityText.Text = Item.quantity.ToString(CultureInfo.InvariantCulture);
    }
}
