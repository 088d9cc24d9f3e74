namespace Brindlemoor;

/// <summary>One plain <typeparamref name="T"/> for the whole run, made on first use and tied to no scene.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    static Singleton() => Statics.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();
}
