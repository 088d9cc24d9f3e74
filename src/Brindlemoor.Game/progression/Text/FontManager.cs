namespace Brindlemoor;

/// <summary>Names the scene's default font.</summary>
public sealed class FontManager : Component
{
    public Asset? defaultFontAsset;
}
