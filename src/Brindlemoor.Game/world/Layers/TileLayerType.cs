namespace Brindlemoor;

/// <summary>The kinds of thing of which a cell can hold one each.</summary>
public enum TileLayerType
{
    FLOOR = 1,
    STRUCTURE = 2,
    FARM = 3,
}
