/*
 * Reads the owner and the pet once, from the notification's colonist, into a fixed state whose
 * dismissal removes the notification.
 */
using R3;

namespace Gromkin.UI;

/// <summary>The last step of buying a pet: presents it with its new owner.</summary>
public sealed class NewPetOwnerPopupViewModel : IRenderable<UITNewPetOwnerPopup.ViewState>
{
    public NewPetOwnerPopupViewModel(NewPetOwnerNotification n, PetManager pets)
    {
        var (owner, pet) = (n.Colonist.Fx, n.Colonist.character.Pet);
        // A missing pet is only logged. The state is still built, with an empty pet name, no pet
        // sprite and a default offset, so the popup can be shown and dismissed.
        if (pet is null)
        {
            CrashLog.Error(
                $"[NewPetOwnerPopupViewModel] illegal state: {owner.FullName} has no pet on the celebration popup");
        }
        ViewState = Observable.Return(new UITNewPetOwnerPopup.ViewState(
            Title: Translator.Get("owner_and_pet", owner.FullName, pet?.Name ?? ""),
            HeaderItem: null,
            Icon: new ColonistPetIconData(owner.CharacterSprite, pet?.Sprite, pet?.Data?.Offset ?? default, Name: null),
            TapText: Translator.Get("tap_to_continue"),
            OnDismiss: () => pets.DismissNotification(n.Id)));
    }

    public Observable<UITNewPetOwnerPopup.ViewState> ViewState { get; }
}
