using System.Text.RegularExpressions;

namespace Brindlemoor.Dev;

// Every translated table says what the English one says: the same keys, and in each text the same placeholders,
// inline icons and tags, in whatever order its language wants them.
public sealed partial class ContentRules
{
    // The tags that the text drawing obeys; any other angle bracket is text.
    [GeneratedRegex(@"</?(?:sprite|size|color|b|s)(?:=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    [GeneratedRegex(@"^(?<key>[^\s#:][^:]*):")]
    private static partial Regex EntryLine();

    private void CheckTranslations()
    {
        var strings = StringTables.FromContent(_content.Folders);
        foreach (var locale in strings.Locales.Where(locale => locale != StringTables.SourceLocale))
        {
            IReadOnlyDictionary<string, string> table;
            try
            {
                table = strings.Table(locale);
            }
            catch (ContentException error)
            {
                _problems.AddRange(error.Problems);
                continue;
            }
            var lines = LinesOfEntries(locale);
            var folder = $"{StringsFolder}/{locale}";
            foreach (var key in _texts.Keys.Where(key => !table.ContainsKey(key)))
            {
                Report(folder, $"the text '{key}' is missing");
            }
            foreach (var (key, text) in table)
            {
                var origin = lines.GetValueOrDefault(key, folder);
                if (!_texts.TryGetValue(key, out var english))
                {
                    Report(origin, $"'{key}' is not a text of {StringTables.SourceLocale}");
                    continue;
                }
                if (text.Trim().Length == 0 && english.Trim().Length > 0)
                {
                    Report(origin, $"'{key}' is empty");
                }
                CompareParts(origin, key, "placeholders and icons", Token(), english, text);
                CompareParts(origin, key, "tags", Tag(), english, text);
            }
        }
    }

    private void CompareParts(string origin, string key, string what, Regex part, string english, string text)
    {
        var expected = Parts(part, english);
        var found = Parts(part, text);
        if (!expected.SequenceEqual(found))
        {
            Report(origin, $"'{key}' has the {what} {Show(found)} where {StringTables.SourceLocale} has {Show(expected)}");
        }

        static string Show(List<string> parts) => parts.Count == 0 ? "none" : string.Join(" ", parts);
    }

    /// <summary>The pieces that a pattern finds, sorted, so that a translation may move them but not change them.</summary>
    private static List<string> Parts(Regex part, string text) =>
        [.. part.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    /// <summary>Where each key of a locale is written, as file and line.</summary>
    private Dictionary<string, string> LinesOfEntries(string locale)
    {
        var lines = new Dictionary<string, string>();
        foreach (var folder in _content.Folders.Select(content => Path.Combine(content, StringsFolder, locale)).Where(Directory.Exists))
        {
            foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
            {
                var text = File.ReadAllLines(file);
                for (var i = 0; i < text.Length; i++)
                {
                    if (EntryLine().Match(text[i]) is { Success: true } entry)
                    {
                        lines.TryAdd(entry.Groups["key"].Value.Trim().Trim('"'), $"{StringsFolder}/{locale}/{Path.GetFileName(file)}:{i + 1}");
                    }
                }
            }
        }
        return lines;
    }
}
