namespace Brindlemoor;

/// <summary>How the map chooser shows a kind of land.</summary>
public readonly record struct GenDisplaySettings(string NameKey, Sprite Image)
{
    public string Name => Translator.Get(NameKey);
}
