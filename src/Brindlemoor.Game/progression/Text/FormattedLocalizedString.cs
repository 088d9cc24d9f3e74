using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Fills its object's label with one text that has another as its argument.</summary>
public sealed class FormattedLocalizedString : Component
{
    public string LocalizationKey = "";
    public string Arg0Key = "";

    protected override void OnStart() =>
        Require<Label>().Text = Translator.Get(LocalizationKey, Translator.Get(Arg0Key));
}
