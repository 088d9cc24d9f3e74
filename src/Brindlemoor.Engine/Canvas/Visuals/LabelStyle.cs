namespace Brindlemoor.Engine.Canvas;

/// <summary>The theme's kinds of text.</summary>
public enum LabelStyle
{
    Body,

    /// <summary>Body text of second rank.</summary>
    Muted,
    Heading,
    Title,

    /// <summary>Light letters with an ink outline, for text straight on the map or on a picture.</summary>
    Outlined,
}
