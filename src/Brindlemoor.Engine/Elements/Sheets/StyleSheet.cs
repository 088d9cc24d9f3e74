namespace Brindlemoor.Engine.Elements;

/// <summary>A ".css" file of the content, parsed once.</summary>
[AssetFile(".css")]
public sealed class StyleSheet : Asset
{
    private RuleSet? _rules;

    internal RuleSet Rules => _rules ??= SheetReader.Read(File.ReadAllText(SourceFile), SourceFile);

    public static StyleSheet Parse(string source, string file = "sheet") =>
        new() { _rules = SheetReader.Read(source, file) };

    /// <summary>Throws a <see cref="ContentException"/> for the first fault in the sheet.</summary>
    public void Check() => _ = Rules;
}
