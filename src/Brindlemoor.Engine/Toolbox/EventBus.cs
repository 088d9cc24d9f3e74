namespace Brindlemoor.Engine;

/// <summary>Delivers events of one type to whoever listens, for as long as the run lasts.</summary>
public static class EventBus<T>
{
    private static readonly Signal<T> Listeners = new();

    static EventBus() => Statics.OnReset(Listeners.Clear);

    public static void Subscribe(Action<T> listener) => Listeners.Add(listener);

    public static void Unsubscribe(Action<T> listener) => Listeners.Remove(listener);

    public static void Publish(T message) => Listeners.Raise(message);
}
