namespace Brindlemoor.Engine.Elements;

/// <summary>The element has become part of a document.</summary>
public sealed class AttachedEvent : ElementEvent
{
    internal override bool Travels => false;
}

/// <summary>The element has left its document, or the document has ended.</summary>
public sealed class DetachedEvent : ElementEvent
{
    internal override bool Travels => false;
}

/// <summary>The layout has moved or resized the element within its parent.</summary>
public sealed class GeometryChangedEvent : ElementEvent
{
    internal override bool Travels => false;
}

/// <summary>A transition has reached its value.</summary>
public sealed class TransitionEndEvent(string property) : ElementEvent
{
    /// <summary>The property's name as a style sheet writes it.</summary>
    public string Property { get; } = property;
}
