namespace Brindlemoor;

/// <summary>Hides the HUD until the settings are opened again.</summary>
public class HideUIButton : Component
{
    public void HideUI()
    {
        UIManager.Instance.GamplayCanvas.SetVisible(false);
        UIManager.Instance.DefaultState();
    }
}
