namespace Brindlemoor;

/// <summary>
/// A line of a panel that is written again only when what it shows has changed: the numbers and keys that go into
/// it are kept and compared, as is the language, so that an open panel does not build its texts on every frame.
/// </summary>
/// <typeparam name="TKey">What the text is made from; a tuple of values compares without allocating.</typeparam>
internal struct CachedText<TKey>
    where TKey : IEquatable<TKey>
{
    private TKey _key;
    private string? _locale;
    private string? _text;

    /// <summary>The text for <paramref name="key"/>, made by <paramref name="make"/> only when the key is new.</summary>
    public string For(TKey key, Func<TKey, string> make)
    {
        var locale = Host.Current.Strings.Locale;
        if (_text is null || !ReferenceEquals(locale, _locale) || !_key.Equals(key))
        {
            (_key, _locale, _text) = (key, locale, make(key));
        }
        return _text;
    }
}
