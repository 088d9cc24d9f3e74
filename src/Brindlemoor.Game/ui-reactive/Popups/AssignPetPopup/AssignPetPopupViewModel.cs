using R3;

namespace Gromkin.UI;

/// <summary>The fourth step of buying a pet: choosing its owner, which is when it is paid for.</summary>
public sealed class AssignPetPopupViewModel(AssignPetNotification n, PetManager pets)
    : IRenderable<UITAssignPetPopup.ViewState>
{
    private readonly List<Colonist> _roster = pets.GetAssignableColonists();

    public Observable<UITAssignPetPopup.ViewState> ViewState => field ??= Observable.Return(
        new UITAssignPetPopup.ViewState(
            Translator.Get("pick_owner"),
            HeaderItem: null,
            [.. _roster.Select(villager => WithThePet(villager.Fx))],
            OnPick,
            () => pets.DismissNotification(n.Id)));

    private ColonistPetIconData WithThePet(CharacterFX villager) =>
        new(villager.CharacterSprite, n.Pet.Sprite, n.Pet.Data?.Offset ?? default, villager.ShortName);

    private void OnPick(int index)
    {
        if (index < 0 || index >= _roster.Count)
        {
            CrashLog.Error(
                $"[AssignPetPopupViewModel.OnPick] illegal state: index {index} outside roster of {_roster.Count}");
            return;
        }
        pets.AssignPetOwner(n.Id, _roster[index]);
    }
}
