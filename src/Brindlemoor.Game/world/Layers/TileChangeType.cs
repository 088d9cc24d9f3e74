namespace Brindlemoor;

/// <summary>Whether a cell gained its object or lost it.</summary>
public enum TileChangeType
{
    ADD = 0,
    REMOVE = 1,
}
