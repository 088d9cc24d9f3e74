/*
 * Puts the game's name and its maker on two labels once, when the component starts. The device
 * language becomes a locale code through Translator.GetClosestLocaleCode, and that code picks one
 * text from each of the two tables here. Neither lookup goes through the translator's string
 * tables, so the result does not depend on the locale selected there.
 */
using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Shows the title and the by-line in the system's language, before any save has been read.</summary>
public sealed class TitleLanguageManager : Component
{
    private const string Title = "Brindlemoor";
    private const string Author = "Brindlemoor Workshop";

    /// <summary>
    /// The {0} takes the author's name and stands where each language's word order wants it.
    /// </summary>
    private static readonly Dictionary<string, string> ByXStrings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en-US"] = "By {0}",
        ["ar"] = "بواسطة {0}",
        ["zh-Hans"] = "由 {0}",
        ["fr"] = "Par {0}",
        ["de"] = "Von {0}",
        ["hi"] = "{0} तक",
        ["id"] = "Oleh {0}",
        ["it"] = "Di {0}",
        ["ja"] = "{0}より",
        ["ko"] = "{0} 제작",
        ["pt-BR"] = "Por {0}",
        ["ru"] = "Автор {0}",
        ["es-ES"] = "Por {0}",
        ["tr"] = "{0} tarafından",
    };

    private static readonly Dictionary<string, string> BrindlemoorStrings = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en-US"] = Title,
        ["ar"] = "بريندلمور",
        ["zh-Hans"] = "斑纹原",
        ["fr"] = "Brindelande",
        ["de"] = "Brindelmoor",
        ["hi"] = Title,
        ["id"] = "Desa Brindlemoor",
        ["it"] = Title,
        ["ja"] = Title,
        ["ko"] = "브린들무어",
        ["pt-BR"] = "Vila Brindlemoor",
        ["ru"] = "Бриндлмур",
        ["es-ES"] = "Villa Brindlemoor",
        ["tr"] = "Brindlemoor Köyü",
    };

    /// <summary>
    /// Both labels must be assigned before OnStart runs, which writes to them without a check.
    /// </summary>
    public Label TitleText = null!;
    public Label AttributionText = null!;

    public static string GetBrindlemoorString(string? locale) => Pick(BrindlemoorStrings, locale);

    public static string GetByXString(string? locale) => Pick(ByXStrings, locale);

    protected override void OnStart()
    {
        // For DeviceLanguage.Portuguese the code is "pt-BR", which gives "Vila Brindlemoor" and
        // "Por Brindlemoor Workshop".
        var locale = Translator.GetClosestLocaleCode(Host.Current.Language);
        TitleText.Text = GetBrindlemoorString(locale);
        AttributionText.Text = string.Format(CultureInfo.InvariantCulture, GetByXString(locale), Author);
    }

    /// <summary>
    /// A null or unlisted code falls back to the source locale. That entry is read by indexer, so a
    /// table without it would throw.
    /// </summary>
    private static string Pick(Dictionary<string, string> texts, string? locale) =>
        texts.GetValueOrDefault(locale ?? "") ?? texts[StringTables.SourceLocale];
}
