namespace Brindlemoor;

/// <summary>Makes the button beside it open the list of saved villages.</summary>
public sealed class NewGamePopupButton : Component
{
    protected override void OnStart() => Require<SmallButton>().SetListener(() => SaveManager.Instance.OpenSaveSlotPopup());
}
