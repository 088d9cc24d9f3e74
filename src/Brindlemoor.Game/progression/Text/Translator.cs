using System.Globalization;

namespace Brindlemoor;

/// <summary>Looks up the player's texts by key, in the selected locale, and fills in their inline icons.</summary>
public static class Translator
{
    public const string LocalizationTableName = "LocalizedStrings";

    private static readonly VarCache<Dictionary<string, string>> stringCache = new(() => []);
    private static readonly VarCache<Dictionary<string, string>> englishStringToKey = new(MapEnglishToKeys);

    static Translator() => Statics.OnReset(() =>
    {
        englishStringToKey.Invalidate();
        stringCache.Invalidate();
    });

    public static event Action? OnLocaleChanged;

    private static StringTables Strings => Host.Current.Strings;

    public static string Get(string? key) => Get(key, applyInlineIcons: true);

    public static string GetWithoutInlineIcons(string? key) => Get(key, applyInlineIcons: false);

    /// <summary>A key has one cached text: whoever asks first decides whether its icons are filled in.</summary>
    public static string Get(string? key, bool applyInlineIcons)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }
        if (!stringCache.Value.TryGetValue(key, out var text))
        {
            text = Strings.Get(key);
            // An icon's name is a text too, and may be this very one: it must find an entry, or it would never return.
            stringCache.Value[key] = text;
            if (applyInlineIcons)
            {
                stringCache.Value[key] = text = ApplyInlineIcons(text);
            }
        }
        return text;
    }

    /// <summary>The text with its placeholders filled, or as it stands when they do not fit the arguments.</summary>
    public static string Get(string? key, params string?[] args)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Names or items one after the other, between the selected language's own list separators.</summary>
    public static string JoinList(IEnumerable<string> items) => string.Join(Get("list_separator"), items);

    /// <summary>Replaces tokens such as {wood-full}, {gold-icon} and {mood-name}.</summary>
    public static string ApplyInlineIcons(string text)
    {
        if (!text.Contains('{'))
        {
            return text;
        }
        foreach (var icon in InlineIcon.Dictionary.Values)
        {
            foreach (var (formatKey, format) in InlineIcon.LocalizationFormatKeys)
            {
                var token = $"{{{icon.LocalizationKey}-{formatKey}}}";
                if (text.Contains(token, StringComparison.Ordinal))
                {
                    text = text.Replace(token, icon.GetFormattedText(format), StringComparison.Ordinal);
                }
            }
        }
        return text;
    }

    /// <summary>Selects the locale, or English when there is none of that code.</summary>
    public static void SetLocale(string? localeCode, bool save)
    {
        if (!Strings.TrySelect(localeCode))
        {
            Strings.TrySelect(StringTables.SourceLocale);
        }
        if (save)
        {
            SaveManager.SaveUserValue(SaveKeys.LOCALE, Strings.Locale);
        }
        stringCache.Invalidate();
        OnLocaleChanged?.Invoke();
    }

    public static void SetLocaleFromLanguage(DeviceLanguage systemLanguage, bool save) =>
        SetLocale(GetClosestLocaleCode(systemLanguage), save);

    public static string GetClosestLocaleCode(DeviceLanguage systemLanguage) => systemLanguage switch
    {
        DeviceLanguage.Arabic => "ar",
        DeviceLanguage.French => "fr",
        DeviceLanguage.German => "de",
        DeviceLanguage.Indonesian => "id",
        DeviceLanguage.Italian => "it",
        DeviceLanguage.Japanese => "ja",
        DeviceLanguage.Korean => "ko",
        DeviceLanguage.Portuguese => "pt-BR",
        DeviceLanguage.Russian => "ru",
        DeviceLanguage.Spanish => "es-ES",
        DeviceLanguage.Turkish => "tr",
        DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => "zh-Hans",
        _ => StringTables.SourceLocale,
    };

    /// <summary>The first key with this English text. Old saves hold texts where newer ones hold keys.</summary>
    public static string? GetKeyFromEnglish(string? englishText) =>
        englishText is null ? null : englishStringToKey.Value.GetValueOrDefault(englishText);

    private static Dictionary<string, string> MapEnglishToKeys()
    {
        var keys = new Dictionary<string, string>();
        foreach (var (key, text) in Strings.Table(StringTables.SourceLocale))
        {
            keys.TryAdd(text, key);
        }
        return keys;
    }
}
