using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A row of a pet's looks to choose from, on a card as wide as the row needs.</summary>
public sealed class UITPetVariantPickPopup
    : ReactiveDialogBase<PetVariantPickPopupViewModel, UITPetVariantPickPopup.ViewState>
{
    private const float CellPitch = 300;
    private const float CardPadding = 200;

    private readonly List<TradeItemCell> _cells = [];
    private readonly Element? _list;

    public UITPetVariantPickPopup()
    {
        AddClass("dialog--pet-variant");
        this.LoadContent("Popups/PetVariantPickPopup/PetVariantPickPopup", DialogBody);
        _list = DialogBody.Find("variant-list");
    }

    public override void UpdateData(ViewState data)
    {
        if (_list is null)
        {
            return;
        }
        _list.ShowRows(_cells, data.Variants);
        var width = data.Variants.Length * CellPitch + CardPadding;
        Card.Style.Width = width;
        Card.Style.MaxWidth = width;
    }

    /// <summary>A cell for each look.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        TradeItemCellData[] Variants,
        Action? OnDismiss) : IDialogViewState;
}
