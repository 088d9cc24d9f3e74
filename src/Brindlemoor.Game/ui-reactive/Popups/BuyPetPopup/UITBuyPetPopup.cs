/*
 * Draws the offer of a pet as a picture, a mood bonus and a button with a price over it. The
 * constructor builds the parts once, and UpdateData rewrites them for each state that the view
 * model sends, as when the village's gold changes.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Shows a pet, the mood that it brings, and a button with its price.</summary>
public sealed class UITBuyPetPopup : ReactiveDialogBase<BuyPetPopupViewModel, UITBuyPetPopup.ViewState>
{
    private readonly Element? _sprite;
    private readonly IconLabel? _mood;
    private readonly TextButton? _buyBtn;
    private readonly IconLabel? _cost;

    public UITBuyPetPopup()
    {
        AddClass("dialog--buy-pet");
        if (!this.LoadContent("Popups/BuyPetPopup/BuyPetPopup", DialogBody))
        {
            return;
        }
        _sprite = DialogBody.Find("pet-sprite");
        _mood = DialogBody.Find<IconLabel>("mood");
        _buyBtn = ButtonRow.Add(new TextButton().WithClass("buy-pet__button"));
        // The price lies over the button, as its caption.
        _cost = ButtonRow.Add(new IconLabel().WithClass("buy-pet__cost").ClickThrough());
    }

    public override void UpdateData(ViewState data)
    {
        // The sprite stands for the whole layout: when it was not found, nothing is drawn.
        if (_sprite is null)
        {
            return;
        }
        _sprite.Style.Image = data.PetSprite;
        _mood?.UpdateData(new IconLabelData(InlineIconSprites.Get(InlineIconType.Mood), $"+{data.MoodBonus}", false));
        // The caption is empty because the price has its own label.
        _buyBtn?.UpdateData(TextButtonData.Of("", data.OnBuy));
        // Dimming changes only the look; the view model's Buy checks the gold again at the click.
        _buyBtn?.SetClass("buy-pet__button--dim", !data.CanAfford);
        _cost?.UpdateData(new IconLabelData(InlineIconSprites.Get(InlineIconType.Money), $"{data.Cost}", false));
    }

    /// <summary>The pet on offer.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        Sprite? PetSprite,
        int MoodBonus,
        int Cost,
        bool CanAfford,
        Action? OnBuy,
        Action? OnDismiss) : IDialogViewState;
}
