namespace Brindlemoor;

/// <summary>An edge of the map.</summary>
public enum WorldSide
{
    Left,
    Right,
    Top,
    Bottom,
}
