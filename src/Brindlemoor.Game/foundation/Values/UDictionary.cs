using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor;

/// <summary>The common base of the authored dictionaries.</summary>
public abstract class UDictionary
{
    /// <summary>The shares of the key and the value columns when a dictionary field is drawn for editing.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class SplitAttribute(float key, float value) : Attribute
    {
        public float Key { get; } = key;

        public float Value { get; } = value;
    }
}

/// <summary>
/// An authored dictionary: two parallel lists, with the lookup table built on first use. The lists may hold a key
/// twice, or a null key; lookups and enumeration see only the first of each key.
/// </summary>
public class UDictionary<TKey, TValue> : UDictionary, IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private OrderedDictionary<TKey, TValue>? _cache;

    public List<TKey> Keys { get; init; } = [];

    public List<TValue> Values { get; init; } = [];

    public int Count => Keys.Count;

    public bool IsReadOnly => false;

    public bool Cached => _cache is not null;

    public OrderedDictionary<TKey, TValue> Dictionary => _cache ??= BuildTable();

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        get => Dictionary[key];
        set
        {
            var index = Keys.IndexOf(key);
            if (index < 0)
            {
                Add(key, value);
                return;
            }
            Values[index] = value;
            if (_cache is not null)
            {
                _cache[key] = value;
            }
        }
    }

    public bool ContainsKey(TKey key) => Dictionary.ContainsKey(key);

    /// <summary>Compares only the key.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => Dictionary.TryGetValue(key, out value);

    public void Add(TKey key, TValue value)
    {
        Keys.Add(key);
        Values.Add(value);
        _cache?.Add(key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        var index = Keys.IndexOf(key);
        if (index < 0)
        {
            return false;
        }
        Keys.RemoveAt(index);
        Values.RemoveAt(index);
        _cache?.Remove(key);
        return true;
    }

    /// <summary>Compares only the key.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        Keys.Clear();
        Values.Clear();
        _cache?.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ((ICollection<KeyValuePair<TKey, TValue>>)Dictionary).CopyTo(array, arrayIndex);
    }

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => Dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private OrderedDictionary<TKey, TValue> BuildTable()
    {
        var table = new OrderedDictionary<TKey, TValue>();
        for (var i = 0; i < Keys.Count; i++)
        {
            if (Keys[i] is { } key)
            {
                table.TryAdd(key, Values[i]);
            }
        }
        return table;
    }
}
