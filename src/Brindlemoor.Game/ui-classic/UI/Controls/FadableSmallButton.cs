using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A small button whose content fades while it cannot be pressed.</summary>
public class FadableSmallButton : SmallButton
{
    private const float DisabledAlpha = 0.4f;

    public OpacityGroup ContentCanvasGroup = null!;

    public void SetButtonEnabled(bool enabled)
    {
        Button.Enabled = enabled;
        ContentCanvasGroup.Alpha = enabled ? 1 : DisabledAlpha;
    }
}
