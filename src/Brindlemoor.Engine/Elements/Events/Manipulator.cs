namespace Brindlemoor.Engine.Elements;

/// <summary>A piece of behaviour that can be put on an element and taken off again.</summary>
public abstract class Manipulator
{
    /// <summary>The element that it is on. It is set throughout both hooks.</summary>
    public Element? Target { get; private set; }

    /// <summary>Registers its handlers.</summary>
    protected abstract void OnAttach(Element target);

    /// <summary>Unregisters its handlers.</summary>
    protected abstract void OnDetach(Element target);

    internal void MoveTo(Element? target)
    {
        if (Target is not null)
        {
            OnDetach(Target);
        }
        Target = target;
        if (target is not null)
        {
            OnAttach(target);
        }
    }
}
