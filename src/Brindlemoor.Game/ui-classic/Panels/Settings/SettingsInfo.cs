namespace Brindlemoor;

/// <summary>Marks the settings panel. Each of its controls carries its own behaviour.</summary>
public sealed class SettingsInfo : Component;
