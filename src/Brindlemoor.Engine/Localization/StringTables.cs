namespace Brindlemoor.Engine;

/// <summary>The game's texts by key, a table for each locale. What a locale lacks is taken from en-US.</summary>
public sealed class StringTables
{
    public const string SourceLocale = "en-US";

    private readonly OrderedDictionary<string, Lazy<OrderedDictionary<string, string>>> _tables = [];
    private readonly SortedSet<string> _missingKeys = new(StringComparer.Ordinal);

    /// <summary>Makes tables that offer only en-US and hold nothing yet.</summary>
    public StringTables() => _tables[SourceLocale] = new(() => []);

    public IReadOnlyList<string> Locales => _tables.Keys;

    /// <summary>The selected locale.</summary>
    public string Locale { get; private set; } = SourceLocale;

    /// <summary>The keys that were asked for and that not even en-US has.</summary>
    public IReadOnlyCollection<string> MissingKeys => _missingKeys;

    /// <summary>Offers the locale of each folder in the content's "strings". Its files are read on first use.</summary>
    public static StringTables FromContent(IEnumerable<string> contentFolders)
    {
        var tables = new StringTables();
        var locales = contentFolders
            .Select(content => Path.Combine(content, StringTableReader.Folder))
            .Where(Directory.Exists)
            .SelectMany(Directory.GetDirectories)
            .GroupBy(folder => Path.GetFileName(folder))
            .OrderBy(locale => locale.Key, StringComparer.Ordinal);
        foreach (var folders in locales)
        {
            tables._tables[folders.Key] = new(() => StringTableReader.Read(folders));
        }
        return tables;
    }

    /// <summary>Reads every locale now, so that a broken file is found before the player picks its language.</summary>
    /// <exception cref="ContentException">A file is broken.</exception>
    public void ReadAll()
    {
        foreach (var locale in Locales)
        {
            Table(locale);
        }
    }

    public bool IsAvailable(string? locale) => locale != null && _tables.ContainsKey(locale);

    /// <summary>Selects the locale if it is available, and tells whether it is.</summary>
    public bool TrySelect(string? locale)
    {
        var available = IsAvailable(locale);
        if (available)
        {
            Locale = locale!;
            FontFace.Language = Locale;
        }
        return available;
    }

    /// <summary>The text in the selected locale, else in en-US, else the key itself.</summary>
    public string Get(string key)
    {
        if (Table(Locale).TryGetValue(key, out var text) || Table(SourceLocale).TryGetValue(key, out text))
        {
            return text;
        }
        _missingKeys.Add(key);
        return key;
    }

    /// <summary>One locale's own entries, in the order of their files and lines.</summary>
    public IReadOnlyDictionary<string, string> Table(string locale) => _tables[locale].Value;

    /// <summary>Sets one text, and offers its locale from now on.</summary>
    public void Set(string locale, string key, string text)
    {
        _tables.TryAdd(locale, new(() => []));
        _tables[locale].Value[key] = text;
    }
}
