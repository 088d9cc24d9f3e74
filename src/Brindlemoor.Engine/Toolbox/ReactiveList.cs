/*
 * Wraps a list and publishes single changes through two R3 subjects. Add goes through Insert and
 * Remove through RemoveAt, so each kind of event is raised in one place, after the list has
 * changed.
 */
using System.Collections;
using R3;

namespace Brindlemoor.Engine;

/// <summary>A list that streams each single addition and removal. Clearing and replacing are silent.</summary>
public sealed class ReactiveList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = [];
    private readonly Subject<T> _added = new();
    private readonly Subject<T> _removed = new();

    public Observable<T> Added => _added;
    public Observable<T> Removed => _removed;
    public int Count => _items.Count;

    public T this[int index]
    {
        get => _items[index];
        set => _items[index] = value;
    }

    public void Add(T item) => Insert(Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        // Observers run inside this call and already find the item in the list.
        _added.OnNext(item);
    }

    public bool Remove(T item)
    {
        // Only the first equal item goes; IndexOf gives -1 when there is none, and then nothing is
        // published.
        var index = _items.IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        // The item must be read before removal, as the index then belongs to its successor or to
        // nothing.
        var item = _items[index];
        _items.RemoveAt(index);
        _removed.OnNext(item);
    }

    public int FindIndex(Predicate<T> match) => _items.FindIndex(match);

    public void Clear() => _items.Clear();

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
