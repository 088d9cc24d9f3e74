namespace Brindlemoor.Engine;

/// <summary>Where lines sit between the left and right edge of their box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where a block of text sits between the top and bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How a text looks where its tags say nothing else. <c>new TextStyle()</c> is the theme's body text.</summary>
public record struct TextStyle()
{
    public float Size { get; set; } = Theme.BodyTextSize;

    /// <summary>Above zero, text that overflows its box shrinks until it fits, but not below this size.</summary>
    public float MinSize { get; set; }

    public Color Color { get; set; } = Theme.Ink;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Whether tags are obeyed. Turn it off for what a player typed.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>A factor on the height of every line.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Theme.Ink;
}
