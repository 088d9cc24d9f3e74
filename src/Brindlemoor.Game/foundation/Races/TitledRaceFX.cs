namespace Brindlemoor;

/// <summary>A title and the look that goes with it.</summary>
public struct TitledRaceFX(string title, Sprite sprite)
{
    public string Title = title;
    public Sprite Sprite = sprite;

    public readonly string LocalizedTitle => Translator.Get(Title);
}
