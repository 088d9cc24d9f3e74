namespace Steadfold;

public sealed partial class TheGame
{
    /// <summary>The rows of the language chooser.</summary>
    public static List<LanguageInfoData> GetLanguageInfo() =>
    [
        new("language/english", "en-US"),
        new("language/spanish", "es-ES"),
        new("language/french", "fr"),
        new("language/german", "de"),
        new("language/italian", "it"),
        new("language/portuguese", "pt-BR"),
        new("language/russian", "ru"),
        new("language/chinese_simplified", "zh-Hans"),
        new("language/japanese", "ja"),
        new("language/korean", "ko"),
        new("language/arabic", "ar"),
        new("language/turkish", "tr"),
        new("language/hindi", "hi"),
        new("language/indonesian", "id"),
    ];
}
