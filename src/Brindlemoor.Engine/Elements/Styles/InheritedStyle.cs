namespace Brindlemoor.Engine.Elements;

/// <summary>The part of a style that an element takes from its parent unless it sets its own.</summary>
internal record struct InheritedStyle()
{
    // Labels also show what players typed, so tags are obeyed only where a sheet asks for it.
    public TextStyle Text = new() { Rich = false, VerticalAlign = VerticalAlign.Middle };
    public Visibility Visibility;
}
