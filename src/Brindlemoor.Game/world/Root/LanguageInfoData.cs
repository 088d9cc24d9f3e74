namespace Brindlemoor;

/// <summary>One row of the language chooser: the text key of the language's name, and its locale.</summary>
public readonly record struct LanguageInfoData(string NameKey, string LocaleCode);
