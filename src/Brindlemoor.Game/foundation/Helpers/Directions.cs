namespace Brindlemoor;

/// <summary>The four sides on which a cell has a neighbour.</summary>
public enum Directions
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
