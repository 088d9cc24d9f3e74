using R3;

namespace Gromkin.UI;

/// <summary>The third step of buying a pet: meeting and naming it. Dismissing it goes on to the choice of an owner.</summary>
public sealed class NewPetPopupViewModel(NewPetNotification n, PetManager? pets) : IRenderable<UITNewPetPopup.ViewState>
{
    public Observable<UITNewPetPopup.ViewState> ViewState => field ??= Changes.Rebuild(Build, Renames);

    private Observable<Unit> Renames => pets is null
        ? Observable.Empty<Unit>()
        : Observable.FromEvent(tick => pets.OnPetDataChanged += tick, tick => pets.OnPetDataChanged -= tick);

    private UITNewPetPopup.ViewState Build() => new(
        Title: Translator.Get("new_pet"),
        HeaderItem: null,
        PetSprite: n.Pet.Sprite,
        PetName: n.Pet.Name,
        TapText: Translator.Get("tap_to_continue"),
        OnEdit: () => pets?.RequestRenamePet(n.Id),
        OnDismiss: () => pets?.ContinueFromNewPet(n.Id));
}
