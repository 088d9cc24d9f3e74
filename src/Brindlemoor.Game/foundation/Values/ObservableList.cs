namespace Brindlemoor;

/// <summary>
/// A list that announces additions and removals. Every other change, and any call made through the base type, is
/// silent.
/// </summary>
public class ObservableList<T> : List<T>
{
    /// <summary>Raised once per call, after the change, even when the call changed nothing.</summary>
    public event Action? OnChange;

    public new void Add(T item)
    {
        base.Add(item);
        OnListChange();
    }

    public new void AddRange(IEnumerable<T> items)
    {
        base.AddRange(items);
        OnListChange();
    }

    public new void Remove(T item)
    {
        base.Remove(item);
        OnListChange();
    }

    public new void RemoveAll(Predicate<T> match)
    {
        base.RemoveAll(match);
        OnListChange();
    }

    public void OnListChange() => OnChange?.Invoke();
}
