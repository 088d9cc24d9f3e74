/*
 * Keeps the same items twice: a list holds their order and serves indexing, copying and walking,
 * while a hash set settles whether an item is present. Every change must reach both, or Count and
 * Contains would disagree.
 */
using System.Collections;

namespace Brindlemoor.Engine;

/// <summary>A set that is walked in the order of insertion, whatever was removed in between.</summary>
public sealed class OrderedSet<T> : ICollection<T>, IReadOnlyList<T>
    where T : notnull
{
    private readonly List<T> _order = [];
    private readonly HashSet<T> _members = [];

    public OrderedSet()
    {
    }

    public OrderedSet(IEnumerable<T> items) => UnionWith(items);

    public int Count => _order.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index] => _order[index];

    public bool Add(T item)
    {
        // The hash set decides first, so a duplicate leaves the list untouched and keeps its first
        // position.
        if (!_members.Add(item))
        {
            return false;
        }
        _order.Add(item);
        return true;
    }

    public void UnionWith(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    /// <summary>
    /// An absent item stops at the hash lookup; a present one costs a linear search of the list.
    /// </summary>
    public bool Remove(T item) => _members.Remove(item) && _order.Remove(item);

    /// <summary>
    /// The item leaves the hash set inside the list's own pass, and only once match has accepted
    /// it.
    /// </summary>
    public int RemoveWhere(Predicate<T> match) => _order.RemoveAll(item => match(item) && _members.Remove(item));

    public bool Contains(T item) => _members.Contains(item);

    public void Clear()
    {
        _order.Clear();
        _members.Clear();
    }

    public void CopyTo(T[] array, int arrayIndex) => _order.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
