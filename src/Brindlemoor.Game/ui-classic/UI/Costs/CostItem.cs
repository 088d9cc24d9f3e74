using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>An amount of an item, beside what the village holds of it.</summary>
public readonly record struct CostItemUIData(ItemSet ItemSet, int AmountStored, bool ShowSign);

/// <summary>Shows an item and an amount, coloured by whether the stock covers it.</summary>
public class CostItem : Component, IDataUI<CostItemUIData>
{
    public FramedItem FramedItem = null!;
    public Label ValueText = null!;
    public Color PositiveFontColor = Color.Black;
    public Color NegativeFontColor = new(1, 0, 0);

    public CostItemUIData data { get; private set; }

    public virtual void UpdateData(CostItemUIData data)
    {
        this.data = data;
        var quantity = data.ItemSet.quantity;
        FramedItem.UpdateData(data.ItemSet.item);
        ValueText.Text = data.ShowSign ? quantity.ToSignedString() : quantity.ToString(CultureInfo.InvariantCulture);
        ValueText.Color = HasEnough() ? PositiveFontColor : NegativeFontColor;
    }

    public bool HasEnough() => data.AmountStored >= (data.ItemSet?.quantity ?? 0);
}
