using System.Globalization;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What a <see cref="TradeItemCell"/> shows and does. An icon scale of zero leaves the icon as it is.</summary>
public readonly record struct TradeItemCellData(
    Sprite? Icon,
    int Tier,
    int? Quantity,
    Vector2 IconScale,
    LockOverlayData Lock,
    bool ShowPip,
    Action? OnClick);

/// <summary>One cell of a trade grid: an item, perhaps with an amount, a lock or a pip.</summary>
public sealed class TradeItemCell : ViewBase<TradeItemCellData>
{
    private const float ZeroScaleSquared = 1e-10f;

    private readonly FramedItem? _item;
    private readonly Element? _itemIcon;
    private readonly Label? _quantity;
    private readonly Button? _click;
    private readonly LockOverlay? _lock;
    private readonly Pip? _pip;

    public TradeItemCell()
    {
        AddClass("trade-item-cell");
        this.CloneMarkup("Components/TradeItemCell/TradeItemCell");
        _item = Find<FramedItem>("item");
        _itemIcon = _item?.Find("icon");
        _quantity = Find<Label>("quantity");
        // The lock has a button of the same name.
        _click = Find<Button>("click", "trade-item-cell__click");
        _lock = Find<LockOverlay>("lock");
        _pip = Find<Pip>("pip");
    }

    public override void UpdateData(TradeItemCellData data)
    {
        if (_item is null)
        {
            return;
        }
        _item.UpdateData(new FramedItemData(data.Icon, data.Tier));
        _itemIcon?.Style.Scale = data.IconScale.LengthSquared() < ZeroScaleSquared ? Vector2.One : data.IconScale;
        SetClass("trade-item-cell--icon-only", data.Quantity is null);
        SetClass("trade-item-cell--none-left", data.Quantity == 0);
        _quantity?.Shown = data.Quantity is not null;
        _quantity?.Text = data.Quantity?.ToString(CultureInfo.InvariantCulture);
        _lock?.UpdateData(data.Lock);
        _pip?.UpdateData(data.ShowPip);
        _click?.SetClick(data.Lock.Locked ? null : data.OnClick);
    }
}
