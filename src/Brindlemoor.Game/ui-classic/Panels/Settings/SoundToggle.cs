using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Switches the game's sound on and off.</summary>
public sealed class SoundToggle : Component
{
    public Toggle Toggle = null!;

    protected override void OnStart()
    {
        ShowStoredValue();
        Toggle.Changed.SetListener(on =>
        {
            SoundManager.Instance.SoundEnabled = on;
            ShowStoredValue();
        });
    }

    private void ShowStoredValue() => Toggle.SetSilently(SoundManager.Instance.SoundEnabled);
}
