namespace Brindlemoor;

/// <summary>A key whose text follows the locale. Every read asks the translator, so it is never stale.</summary>
public sealed class LocalizedString(string localizationkey, bool applyInlineIcons = true)
{
    public string String => Translator.Get(localizationkey, applyInlineIcons);

    public override string ToString() => String;
}
