namespace Brindlemoor;

/// <summary>A value that tells its owner the old and the new value when an assignment changes it.</summary>
public class WatchedVar<T>(T initialValue, Action<T, T>? onChange = null, IEqualityComparer<T>? comparer = null)
{
    private readonly IEqualityComparer<T> _comparer = comparer ?? EqualityComparer<T>.Default;
    private T _value = initialValue;

    public T Value
    {
        get => _value;
        set
        {
            if (!_comparer.Equals(_value, value))
            {
                ForceSet(value);
            }
        }
    }

    public static implicit operator T(WatchedVar<T> watched) => watched._value;

    /// <summary>Stores the value and reports it even when it equals the old one.</summary>
    public void ForceSet(T value)
    {
        var old = _value;
        _value = value;
        onChange?.Invoke(old, value);
    }

    public void SetSilent(T value) => _value = value;
}
