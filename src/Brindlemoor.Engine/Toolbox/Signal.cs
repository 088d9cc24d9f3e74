namespace Brindlemoor.Engine;

/// <summary>
/// Listeners that run in the order in which they were added, from a snapshot, each apart from the others' failures.
/// A template binds one by name: <c>OnClick: SpeedBar.SetSpeed(2)</c>.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private TListener[] _bound = [];

    private protected TListener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    /// <summary>Removes the listeners that code has added. Those bound by a template stay.</summary>
    public void Clear() => Listeners = _bound;

    private protected void AddBound(TListener listener)
    {
        _bound = [.. _bound, listener];
        Add(listener);
    }
}

/// <summary>Something that happens.</summary>
public sealed class Signal : SignalBase<Action>, IBindableSignal
{
    public void Raise()
    {
        foreach (var listener in Listeners)
        {
            Runtime.Guard(listener);
        }
    }

    void IBindableSignal.Bind(Action<object?> handler) => AddBound(() => handler(null));
}

/// <summary>Something that happens with a value.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>, IBindableSignal
{
    public void Raise(T value)
    {
        foreach (var listener in Listeners)
        {
            Runtime.Guard(listener, value);
        }
    }

    void IBindableSignal.Bind(Action<object?> handler) => AddBound(value => handler(value));
}

internal interface IBindableSignal
{
    void Bind(Action<object?> handler);
}
