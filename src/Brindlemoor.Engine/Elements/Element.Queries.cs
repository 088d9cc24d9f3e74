namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    /// <summary>Everything below this element, depth first, the insides of controls included.</summary>
    public IEnumerable<Element> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            foreach (var descendant in child.Descendants())
            {
                yield return descendant;
            }
        }
    }

    public Element? Find(string? name = null, string? className = null) => Find<Element>(name, className);

    /// <summary>The first descendant of a type that has the name and the class, where those are given.</summary>
    public T? Find<T>(string? name = null, string? className = null)
        where T : Element => FindAll<T>(name, className).FirstOrDefault();

    /// <summary>As <see cref="Find{T}"/>, for an element whose absence is a fault in the markup.</summary>
    public T Require<T>(string name)
        where T : Element =>
        Find<T>(name) ?? throw new InvalidOperationException($"{this} holds no {typeof(T).Name} named '{name}'.");

    public IEnumerable<T> FindAll<T>(string? name = null, string? className = null)
        where T : Element =>
        Descendants().OfType<T>()
            .Where(found => (name is null || found.Name == name) && (className is null || found.HasClass(className)));

    /// <summary>The descendants that a style sheet's selector would reach.</summary>
    public IEnumerable<Element> Select(string selector) => Descendants().Where(Selector.Parse(selector).Matches);

    /// <summary>This element or the nearest one above it that is of a type.</summary>
    public T? Closest<T>()
        where T : Element => this as T ?? Parent?.Closest<T>();
}
