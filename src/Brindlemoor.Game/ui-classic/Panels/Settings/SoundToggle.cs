using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Switches the game's sound on and off, and always shows what is stored.</summary>
public sealed class SoundToggle : Component, IDataUI<bool>
{
    public Toggle Toggle = null!;

    /// <summary>Shows the stored switch; the value given is not used.</summary>
    public void UpdateData(bool data)
    {
        Toggle.SetSilently(SoundManager.Instance.SoundEnabled);
        Toggle.Changed.SetListener(on =>
        {
            SoundManager.Instance.SoundEnabled = on;
            UpdateData(on);
        });
    }

    protected override void OnStart() => UpdateData(SoundManager.Instance.SoundEnabled);
}
