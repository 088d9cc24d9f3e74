namespace Brindlemoor.Engine.Canvas;

/// <summary>Where a box sits in its parent: pinned to one of nine points, stretched along one axis, or filling it.</summary>
public enum Anchor
{
    Centre,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
    MiddleRow,
    MiddleColumn,
    Fill,
}
