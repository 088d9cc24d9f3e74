/*
 * Draws one trade and passes the player's steps and confirmation back to the view model. The
 * constructor finds the fixed parts in the layout and adds the confirm button, the total and the
 * pips in code. The view keeps no quantity of its own: a step changes the view model, which sends
 * a new state, and UpdateData redraws every part from it.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The dialog in which the player picks how much of an item to buy or sell.</summary>
public sealed class UITExchangePopup : ReactiveDialogBase<ExchangePopupViewModel, UITExchangePopup.ViewState>
{
    private readonly Label? _itemName;
    private readonly Label? _description;
    private readonly Label? _quantity;
    private readonly Label? _max;
    private readonly IconLabel? _unitCost;
    private readonly IconLabel? _moneyDelta;
    private readonly FramedItem? _item;
    private readonly QuantityStepper? _stepper;
    private readonly TextButton? _confirmBtn;
    private readonly Pip? _confirmPip;
    private readonly Pip? _stepperPip;

    public UITExchangePopup()
    {
        AddClass("dialog--exchange");
        if (!this.LoadContent("Popups/ExchangePopup/ExchangePopup", DialogBody))
        {
            return;
        }
        _itemName = DialogBody.Find<Label>("item-name");
        _unitCost = DialogBody.Find<IconLabel>("unit-cost");
        _description = DialogBody.Find<Label>("description");
        _item = DialogBody.Find<FramedItem>("item");
        _quantity = DialogBody.Find<Label>("quantity");
        _max = DialogBody.Find<Label>("max-quantity");
        _stepper = DialogBody.Find<QuantityStepper>("stepper");
        // These two go into the dialog's button row, not into the loaded layout, so they are made
        // here instead of looked up.
        _confirmBtn = ButtonRow.Add(new TextButton().WithClass("exchange__confirm"));
        _moneyDelta = ButtonRow.Add(new IconLabel().WithClass("exchange__total"));
        _confirmPip = _confirmBtn.Add(new Pip());
        // The pip needs its host in the layout; without one it stays null and is not drawn.
        _stepperPip = DialogBody.Find("stepper-host")?.Add(new Pip());
    }

    /// <summary>Where an element is on the screen, or the middle of the screen while it has no place.</summary>
    public static Vector2 ElementScreenCenter(Element? element) =>
        QuestSection.ElementScreenCenter(element) ?? new Vector2(Screen.Width, Screen.Height) / 2;

    public override void UpdateData(ViewState data)
    {
        // The item's frame stands for the whole layout: it is null after a failed load, and then
        // nothing is drawn.
        if (_item is null)
        {
            return;
        }
        var money = InlineIconSprites.Get(InlineIconType.Money);
        // The markup closes the bracket after the price; a space sets the bracket apart from the name.
        _itemName?.Text = data.ItemName + " (";
        _unitCost?.UpdateData(new IconLabelData(money, $"{data.UnitCost}", IconFirst: false));
        _description?.Text = data.Description;
        // A sale comes with an empty description, so its label is hidden; the next state that has
        // one shows it again.
        _description?.Shown = !string.IsNullOrEmpty(data.Description);
        _item.UpdateData(data.Item);
        _quantity?.Text = $"x{data.Quantity}";
        _max?.Text = Translator.Get("max_x", $"{data.MaxQuantity}");
        _stepper?.UpdateData(new QuantityStepperData(data.Quantity, data.StepButtons));
        // The title, buy or sell, is also the button's caption. The item's centre is looked up at
        // the click and not here, since the item may not have been laid out yet during an update.
        _confirmBtn?.UpdateData(
            new TextButtonData(data.Title, () => data.OnConfirm?.Invoke(ElementScreenCenter(_item)), data.CanConfirm));
        // The sign shows the direction of the money: buying 3 at 5 each gives a total of -15,
        // selling them gives 15.
        _moneyDelta?.UpdateData(new IconLabelData(money, data.TotalMoneyDelta.ToSignedString(), IconFirst: false));
        // At most one of the two pips shows, as one needs a quantity above 0 and the other a
        // quantity of 0.
        _confirmPip?.UpdateData(data.ShowConfirmPip);
        _stepperPip?.UpdateData(data.ShowStepperPip);
    }

    /// <summary>The trade as it stands. Confirming takes the screen point that bought goods fly from.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        FramedItemData Item,
        string? ItemName,
        int UnitCost,
        string? Description,
        int Quantity,
        int MaxQuantity,
        int TotalMoneyDelta,
        bool CanConfirm,
        bool IsPlayerBuying,
        StepButton[] StepButtons,
        bool ShowConfirmPip,
        bool ShowStepperPip,
        Action<Vector2>? OnConfirm,
        Action? OnDismiss) : IDialogViewState;
}
