/*
 * Fills the announcement card with the owner's and pet's picture; the base class handles the
 * pause, the delay and the click.
 */
namespace Gromkin.UI;

/// <summary>Shows a villager together with their new pet.</summary>
public sealed class UITNewPetOwnerPopup : AnnouncementPopup<NewPetOwnerPopupViewModel, UITNewPetOwnerPopup.ViewState>
{
    private readonly ColonistPetIcon? _icon;

    public UITNewPetOwnerPopup()
        : base("dialog--new-pet-owner", "Popups/NewPetOwnerPopup/NewPetOwnerPopup")
    {
        // The base constructor has already tried to load the layout, so the lookup can be made
        // here.
        _icon = DialogBody.Find<ColonistPetIcon>("icon");
    }

    protected override void Draw(ViewState data)
    {
        _icon?.UpdateData(data.Icon);
        Tap?.Text = data.TapText;
    }

    /// <summary>The owner and the pet.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        ColonistPetIconData Icon,
        string? TapText,
        Action? OnDismiss) : IDialogViewState;
}
