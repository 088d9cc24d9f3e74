namespace Brindlemoor.Engine.Elements;

/// <summary>A box in a document's tree: styled by sheets, laid out as a flex container, and reached by events.</summary>
public partial class Element
{
    private readonly List<Element> _children = [];

    public Element()
    {
        Style = new InlineStyle(this);
    }

    public string Name
    {
        get;
        set
        {
            field = value;
            InvalidateStyle(Staleness.Selectors);
        }
    } = "";

    /// <summary>Whether the pointer can land on this element. Its children decide for themselves.</summary>
    public bool Pickable { get; set; } = true;

    public Element? Parent { get; private set; }

    /// <summary>The document that shows this element, or null while it is detached.</summary>
    public Document? Document { get; private set; }

    public IReadOnlyList<Element> Children => Container._children;

    public int ChildCount => Container._children.Count;

    /// <summary>The direct children, the inner parts of a control included.</summary>
    internal List<Element> Parts => _children;

    /// <summary>Where children go. A control with parts of its own names one of them.</summary>
    private protected virtual Element Container => this;

    public Element this[int index] => Container._children[index];

    /// <summary>Appends a child, taking it from its present parent, and returns it.</summary>
    public T Add<T>(T child)
        where T : Element
    {
        child.RemoveFromParent();
        Insert(ChildCount, child);
        return child;
    }

    public void Insert(int index, Element child) => Container.InsertPart(index, child);

    public int IndexOf(Element child) => Container._children.IndexOf(child);

    public void Remove(Element child)
    {
        if (child.Parent != Container)
        {
            throw new ArgumentException($"{child} is not a child of {this}.", nameof(child));
        }
        child.RemoveFromParent();
    }

    public void RemoveFromParent()
    {
        if (Parent is not { } parent)
        {
            return;
        }
        parent._children.Remove(this);
        parent.InvalidateLayout();
        Parent = null;
        MoveTo(null);
    }

    public void Clear()
    {
        while (ChildCount > 0)
        {
            this[ChildCount - 1].RemoveFromParent();
        }
    }

    /// <summary>Whether an element is this one or lies within it.</summary>
    public bool Contains(Element? element)
    {
        while (element is not null && element != this)
        {
            element = element.Parent;
        }
        return element is not null;
    }

    public override string ToString() =>
        GetType().Name + (Name == "" ? "" : "#" + Name) + string.Concat(_classes.Select(name => "." + name));

    private protected void InsertPart(int index, Element child)
    {
        if (child.Contains(this))
        {
            throw new ArgumentException($"{child} cannot be put inside itself.", nameof(child));
        }
        child.RemoveFromParent();
        _children.Insert(index, child);
        child.Parent = this;
        child.InvalidateStyle(Staleness.Selectors);
        InvalidateLayout();
        child.MoveTo(Document);
    }

    /// <summary>Attaches or detaches the subtree, and tells it so once all of it has moved.</summary>
    internal void MoveTo(Document? document)
    {
        if (Document == document)
        {
            return;
        }
        Element[] subtree = [this, .. Descendants()];
        foreach (var element in subtree)
        {
            element.Document?.Forget(element);
            element.Document = document;
            element._hasBeenStyled = false;
            element.RestartTimers();
        }
        foreach (var element in subtree)
        {
            // An earlier handler may have moved this element on.
            if (element.Document == document)
            {
                element.Send(document is null ? new DetachedEvent() : new AttachedEvent());
            }
        }
    }
}
