using System.Globalization;

namespace Brindlemoor.Engine;

/// <summary>The language that the player's system is set to.</summary>
public enum DeviceLanguage
{
    Other,
    Arabic,

    /// <summary>Chinese with neither a script nor a region to go by.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Hindi,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
}

/// <summary>Tells the <see cref="DeviceLanguage"/> from a culture.</summary>
public static class DeviceLanguages
{
    public static DeviceLanguage Of(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["ar", ..] => DeviceLanguage.Arabic,
        ["zh"] => DeviceLanguage.Chinese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => DeviceLanguage.ChineseTraditional,
        ["zh", ..] => DeviceLanguage.ChineseSimplified,
        ["en", ..] => DeviceLanguage.English,
        ["fr", ..] => DeviceLanguage.French,
        ["de", ..] => DeviceLanguage.German,
        ["hi", ..] => DeviceLanguage.Hindi,
        ["id", ..] => DeviceLanguage.Indonesian,
        ["it", ..] => DeviceLanguage.Italian,
        ["ja", ..] => DeviceLanguage.Japanese,
        ["ko", ..] => DeviceLanguage.Korean,
        ["pt", ..] => DeviceLanguage.Portuguese,
        ["ru", ..] => DeviceLanguage.Russian,
        ["es", ..] => DeviceLanguage.Spanish,
        ["tr", ..] => DeviceLanguage.Turkish,
        _ => DeviceLanguage.Other,
    };
}
