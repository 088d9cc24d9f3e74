/*
 * Fills the announcement card with the new pet and an edit button. The view model sends a new
 * state when pet data changes, so Draw runs again after a rename and shows the new name while the
 * popup stays open.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Shows a new pet with its name and a button to change it.</summary>
public sealed class UITNewPetPopup : AnnouncementPopup<NewPetPopupViewModel, UITNewPetPopup.ViewState>
{
    private readonly Element? _sprite;
    private readonly Label? _name;
    private readonly IconButton? _edit;

    public UITNewPetPopup()
        : base("dialog--new-pet", "Popups/NewPetPopup/NewPetPopup")
    {
        _sprite = DialogBody.Find("pet-sprite");
        _name = DialogBody.Find<Label>("pet-name");
        _edit = DialogBody.Find<IconButton>("edit");
        // A click anywhere on the card continues, so the button keeps its clicks from reaching the
        // card and ending the popup.
        _edit?.KeepClicks();
    }

    public static Sprite? EditIcon => PopupIcons.Edit(nameof(UITNewPetPopup));

    protected override void Draw(ViewState data)
    {
        _sprite?.Style.Image = data.PetSprite;
        _name?.Text = data.PetName;
        Tap?.Text = data.TapText;
        _edit?.UpdateData(IconButtonData.Of(EditIcon, data.OnEdit));
    }

    /// <summary>The new pet.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        Sprite? PetSprite,
        string? PetName,
        string? TapText,
        Action? OnEdit,
        Action? OnDismiss) : IDialogViewState;
}
