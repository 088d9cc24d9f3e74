namespace Brindlemoor;

/// <summary>Marks the settings panel. Each of its controls carries its own behaviour, so filling it does nothing.</summary>
public sealed class SettingsInfo : Component, IDataUI<bool>
{
    public void UpdateData(bool data)
    {
    }
}
