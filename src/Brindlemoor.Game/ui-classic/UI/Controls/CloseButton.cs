namespace Brindlemoor;

/// <summary>Returns the interface to its default state.</summary>
public class CloseButton : Component
{
    public void OnClick()
    {
        Get<SmallButton>()?.SetPipVisibility(false);
        UIManager.Instance.DefaultState();
        SoundManager.Click();
    }
}
