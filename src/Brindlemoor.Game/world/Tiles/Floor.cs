/*
 * Tells whether a finished wall or door, not a construction site, stands on one of this floor's
 * cells.
 */
namespace Brindlemoor;

/// <summary>A tile of the floor layer.</summary>
public sealed class Floor : GameTile
{
    public override TileLayerType GetLayerType() => TileLayerType.FLOOR;

    public bool IsUnderBuiltWallAtPosition(Int2 cell) =>
        World.Instance.Structures.GetTile<Structure>(cell) is { ClosesRooms: true } && Footprint.Contains(cell);
}
