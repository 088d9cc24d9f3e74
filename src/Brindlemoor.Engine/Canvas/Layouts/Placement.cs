namespace Brindlemoor.Engine.Canvas;

/// <summary>Where things stand in more room than they need. The start is the left or the top.</summary>
public enum Placement
{
    Start,
    Centre,
    End,

    /// <summary>
    /// Across a line, children without a size of their own fill it and the others are centred. Along a line, the spare
    /// room goes between the children.
    /// </summary>
    Stretch,
}
