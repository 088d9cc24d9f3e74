namespace Brindlemoor.Engine.Elements;

/// <summary>One of the two directions of the screen. Its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
