namespace Brindlemoor;

/// <summary>Something known about each cell that follows from what stands on the tile layers.</summary>
public interface IInfoLayer
{
    void OnTileChange(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer);
}
