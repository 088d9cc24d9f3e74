namespace Brindlemoor;

/// <summary>An entry of the build menu that has a title and an icon of its own.</summary>
public abstract class TitledButtonData : ButtonData
{
    /// <summary>A text key.</summary>
    public string Title = "";
    public Sprite? Icon;

    public override string GetText() => Translator.Get(Title);

    public override Sprite? GetSprite() => Icon;
}
