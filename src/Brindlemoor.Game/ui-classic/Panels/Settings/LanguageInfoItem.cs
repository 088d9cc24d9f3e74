using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The button of one language. The game starts over in that language, from a fresh save.</summary>
public sealed class LanguageInfoItem : Component, IDataUI<LanguageInfoData>
{
    public Label Name = null!;
    public SmallButton Button = null!;

    public void UpdateData(LanguageInfoData data)
    {
        Name.Text = Translator.Get(data.NameKey);
        Button.SetListener(() => SetLanguage(data.LocaleCode));
    }

    public void SetLanguage(string localeCode)
    {
        if (!Host.Current.Strings.IsAvailable(localeCode))
        {
            Log.Warning($"Locale not found: {localeCode}");
            return;
        }
        Translator.SetLocale(localeCode, save: true);
        TheGame.Get().RestartGame();
    }
}
