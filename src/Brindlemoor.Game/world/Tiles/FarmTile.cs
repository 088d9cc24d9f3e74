namespace Brindlemoor;

/// <summary>A tile of the farm layer.</summary>
public sealed class FarmTile : GameTile
{
    public override TileLayerType GetLayerType() => TileLayerType.FARM;
}
