namespace Brindlemoor;

/// <summary>The base of a row that holds on to its record.</summary>
public abstract class ListItemBinding<T> : Component
{
    private T _data = default!;

    /// <summary>Every write reaches <see cref="OnDataChange"/>, even that of the record already held.</summary>
    public T Data
    {
        get => _data;
        set
        {
            _data = value;
            OnDataChange(value);
        }
    }

    protected abstract void OnDataChange(T data);
}
