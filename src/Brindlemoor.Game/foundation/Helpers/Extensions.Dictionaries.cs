using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor;

/// <summary>The game's small general-purpose operations, one topic to a file.</summary>
public static partial class Extensions
{
    /// <summary>The value under <paramref name="key"/>, or <paramref name="def"/> for an absent or null key.</summary>
    [return: NotNullIfNotNull(nameof(def))]
    public static TValue? GetOrDefault<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dict, TKey? key, TValue? def = default)
        where TKey : notnull
    {
        return key is not null && dict.TryGetValue(key, out var value) ? value : def;
    }

    public static void AddOrNewList<TKey, TValue>(
        this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value)
    {
        if (!dictionary.TryGetValue(key, out var list))
        {
            dictionary[key] = list = [];
        }
        list.Add(value);
    }

    /// <summary>Groups by key; the keys stand in the order of their first elements.</summary>
    public static OrderedDictionary<TKey, List<TValue>> GroupToDictionary<TKey, TValue>(
        this IEnumerable<TValue> enumerable, Func<TValue, TKey> keyGetter)
        where TKey : notnull
    {
        return enumerable.GroupToDictionary(value => new List<TKey> { keyGetter(value) });
    }

    /// <summary>Files each element under every one of its keys.</summary>
    public static OrderedDictionary<TKey, List<TValue>> GroupToDictionary<TKey, TValue>(
        this IEnumerable<TValue> enumerable, Func<TValue, List<TKey>> keyGetter)
        where TKey : notnull
    {
        var groups = new OrderedDictionary<TKey, List<TValue>>();
        foreach (var value in enumerable.ToList())
        {
            foreach (var key in keyGetter(value))
            {
                groups.AddOrNewList(key, value);
            }
        }
        return groups;
    }

    /// <summary>The first key that holds <paramref name="value"/>; there must be one.</summary>
    public static TKey GetKeyFromValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TValue value)
    {
        foreach (var entry in dictionary)
        {
            if (EqualityComparer<TValue>.Default.Equals(entry.Value, value))
            {
                return entry.Key;
            }
        }
        throw new KeyNotFoundException();
    }

    public static void TryGetAndRun<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary,
        TKey key,
        Action<TValue> runIfValue,
        Action? runIfNoValue = null)
    {
        if (dictionary.TryGetValue(key, out var value))
        {
            runIfValue(value);
        }
        else
        {
            runIfNoValue?.Invoke();
        }
    }

    public static List<TResult> ToList<TKey, TValue, TResult>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, Func<TKey, TValue, TResult> func)
    {
        return [.. dictionary.Select(entry => func(entry.Key, entry.Value))];
    }
}
