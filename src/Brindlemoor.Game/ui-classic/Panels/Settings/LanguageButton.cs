namespace Brindlemoor;

/// <summary>Makes the button beside it open the list of languages.</summary>
public sealed class LanguageButton : Component
{
    protected override void OnStart() => Require<SmallButton>().SetListener(() => UIManager.Instance.LanguagePopup());
}
