namespace Brindlemoor;

/// <summary>The sizes of map on offer.</summary>
public enum WorldSize
{
    SMALL = 0,
    MEDIUM = 1,
    LARGE = 2,
}
