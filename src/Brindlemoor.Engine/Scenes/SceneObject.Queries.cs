namespace Brindlemoor.Engine;

public sealed partial class SceneObject
{
    /// <summary>Every component in order, the transform first.</summary>
    public IReadOnlyList<Component> Components
    {
        get
        {
            ThrowIfDestroyed();
            return _components;
        }
    }

    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public Component? Get(Type type) => Components.FirstOrDefault(type.IsInstanceOfType);

    /// <summary>A component that the object's template must provide.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. Components.OfType<T>()];

    /// <summary>The first match on the object itself or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _transform.Children.Count; i++)
        {
            var child = _transform.Children[i].Owner;
            found = includeInactive || child._active ? child.GetInChildren<T>(includeInactive) : null;
        }
        return found;
    }

    /// <summary>Every match on the object itself and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        ThrowIfDestroyed();
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first match on the object itself or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? _transform.Parent?.Owner.GetInParent<T>();

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
        for (var i = 0; i < _transform.Children.Count; i++)
        {
            var child = _transform.Children[i].Owner;
            if (includeInactive || child._active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
