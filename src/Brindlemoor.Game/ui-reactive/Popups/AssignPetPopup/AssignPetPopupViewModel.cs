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
            OnDismiss));

    private ColonistPetIconData WithThePet(CharacterFX villager) =>
        new(villager.CharacterSprite, n.Pet.Sprite, n.Pet.Data?.Offset ?? default, villager.ShortName);

    /// <summary>
    /// The pet was bought with the buy button and has been announced as the village's, so closing this choice gives it
    /// to the first villager listed rather than losing it. Only a pet that nobody can take, or that the gold no longer
    /// pays for, goes with the popup.
    /// </summary>
    private void OnDismiss()
    {
        if (_roster.Count > 0)
        {
            pets.AssignPetOwner(n.Id, _roster[0]);
        }
        if (pets.AssignPetNotifications.Contains(n))
        {
            pets.DismissNotification(n.Id);
        }
    }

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
