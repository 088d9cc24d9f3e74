/*
 * Turns CSS text into a RuleSet, or throws a ContentException naming the file and line of the
 * first fault. ExCSS only splits the source into rules. _cursor follows along in _source to prove
 * that nothing between them was passed over, and ReadRule then reads each rule's declarations
 * again from its text. Variables are filled in before StyleProperties parses a value, so a sheet
 * must define one above its first use.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine.Elements;

/// <summary>Reads CSS into rules, and refuses whatever the toolkit would otherwise have to ignore.</summary>
internal sealed partial class SheetReader
{
    private const string VariablesSelector = ":root";

    /// <summary>
    /// A copy for this sheet, so its :root rules can override theme values without changing them
    /// for other sheets.
    /// </summary>
    private readonly Dictionary<string, string> _variables = new(ThemeVariables.All);
    private readonly List<StyleRule> _rules = [];
    private readonly string _source;
    private readonly string _file;
    /// <summary>
    /// Offset in _source of the first character not yet accounted for.
    /// </summary>
    private int _cursor;

    private SheetReader(string source, string file)
    {
        // Comments give way to their line breaks, so that errors still name the right line.
        _source = Comment().Replace(
            source.ReplaceLineEndings("\n"), comment => new string('\n', comment.ValueSpan.Count('\n')));
        _file = file;
    }

    public static RuleSet Read(string source, string file) => new SheetReader(source, file).ReadRules();

    private RuleSet ReadRules()
    {
        var parser = new ExCSS.StylesheetParser(
            includeUnknownRules: true, includeUnknownDeclarations: true, tolerateInvalidSelectors: true);
        foreach (var rule in parser.Parse(_source).Children.OfType<ExCSS.IStyleRule>())
        {
            var text = rule.StylesheetText.Text.Trim();
            SkipBlanks();
            // An at-rule is filtered out above, so the next rule's text is not found at the
            // cursor. A rule left open lacks its brace. Both end in the error below.
            if (string.CompareOrdinal(_source, _cursor, text, 0, text.Length) != 0 || !text.EndsWith('}'))
            {
                break;
            }
            // Must run before the cursor moves on, because error positions are counted from the
            // rule's start.
            ReadRule(text);
            _cursor += text.Length;
        }
        SkipBlanks();
        return _cursor == _source.Length ? new RuleSet([.. _rules]) : throw Error(_cursor, "this is not a style rule");
    }

    // The parser drops malformed declarations and keeps no lines for the rest, so they are taken from the rule's text.
    private void ReadRule(string text)
    {
        var brace = text.IndexOf('{');
        var selectors = text[..brace].Trim();
        var setters = new List<Action<ResolvedStyle>>();
        // Until a declaration is reached, a fault belongs to the selectors, and so to the rule's
        // first line.
        var position = _cursor;
        try
        {
            // A :root rule gets no selectors and so adds no StyleRule; "a, b" adds two with the
            // same setters.
            Selector[] parsed = selectors == VariablesSelector ? [] : [.. selectors.Split(',').Select(Selector.Parse)];
            foreach (Match declaration in Declaration().Matches(text[..^1], brace + 1))
            {
                position = _cursor + declaration.Index;
                var (name, value) = Split(declaration.Value);
                if (selectors == VariablesSelector)
                {
                    _variables[name] = value;
                }
                else
                {
                    setters.Add(StyleProperties.Parse(name, value));
                }
            }
            _rules.AddRange(parsed.Select(selector => new StyleRule(selector, [.. setters])));
        }
        catch (FormatException fault)
        {
            throw Error(position, fault.Message);
        }
    }

    /// <summary>
    /// Only the first colon splits. With --edge as 4px, "border: var(--edge) white" gives "border"
    /// and "4px white".
    /// </summary>
    private (string Name, string Value) Split(string declaration) =>
        declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value]
            ? (name, Variable().Replace(value, use => ValueOf(use.Groups[1].Value)))
            : throw new FormatException($"'{declaration.Trim()}' is not 'property: value'");

    private string ValueOf(string variable) =>
        _variables.GetValueOrDefault(variable)
        ?? throw SourceFaults.Unknown("variable", variable, _variables.Keys);

    private void SkipBlanks() => _cursor = _source.Length - _source.AsSpan(_cursor).TrimStart().Length;

    private ContentException Error(int position, string message) =>
        SourceFaults.At(_file, _source.AsSpan(0, position).Count('\n') + 1, message);

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// Starts past blanks and stray semicolons, so that the match's index lies on the declaration's
    /// own line.
    /// </summary>
    [GeneratedRegex(@"[^\s;][^;]*")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"var\(\s*([\w-]+)\s*\)")]
    private static partial Regex Variable();
}
