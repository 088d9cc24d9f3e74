namespace Brindlemoor.Engine.Elements;

/// <summary>Whether an element takes part in the layout at all.</summary>
public enum Display
{
    Flex,
    None,
}

/// <summary>Whether an element is drawn and picked. A hidden one keeps its place.</summary>
public enum Visibility
{
    Visible,
    Hidden,
}

/// <summary>Whether the insets nudge an element from its place in the flow, or place it in its parent.</summary>
public enum Position
{
    Relative,
    Absolute,
}

/// <summary>The axis along which children follow each other.</summary>
public enum FlexDirection
{
    Column,
    ColumnReverse,
    Row,
    RowReverse,
}

/// <summary>Where the children sit along the flow.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}

/// <summary>Where a child sits across the flow.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>How a background image is sized to its box.</summary>
public enum ImageFit
{
    /// <summary>Contained, or stretched as a frame when the sprite has nine-slice insets.</summary>
    Auto,
    Contain,
    Cover,
    Stretch,
    Exact,
}
