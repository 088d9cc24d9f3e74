namespace Brindlemoor;

/// <summary>A tile that stands on the map.</summary>
public class Structure : GameTile
{
    /// <summary>Whether it is a wall or a door.</summary>
    public bool BoundsRooms;

    public bool ClosesRooms => BoundsRooms && IsFinished;

    public override TileLayerType GetLayerType() => TileLayerType.STRUCTURE;
}
