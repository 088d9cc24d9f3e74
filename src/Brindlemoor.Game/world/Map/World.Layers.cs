/*
 * Holds the map's tile layers and relays their changes to the layers derived from them. A change
 * in an object grid is passed on by its tile layer to this class, which hands it to each info
 * layer in turn. The relay is hooked up at start and unhooked on destruction.
 */
namespace Brindlemoor;

public sealed partial class World
{
    public List<TileLayer> TileLayers = [];
    public MoveDataLayer MoveInfoLayer = null!;
    public RoomInfoLayer RoomInfoLayer = null!;

    /// <summary>The layers that follow the tile layers, in the order in which they hear of a change.</summary>
    public List<IInfoLayer> InfoLayers { get; } = [];

    /// <summary>
    /// Built from the list on first read and then kept, so the list must be complete by then; two
    /// layers of one type would throw.
    /// </summary>
    public OrderedDictionary<TileLayerType, TileLayer> Layers =>
        field ??= new(TileLayers.Select(layer => KeyValuePair.Create(layer.Type, layer)));

    public FloorLayer Floors => (FloorLayer)GetLayer(TileLayerType.FLOOR);
    public StructureLayer Structures => (StructureLayer)GetLayer(TileLayerType.STRUCTURE);
    /// <summary>
    /// Unlike the floor and structure layers, which throw when absent, a missing farm layer gives
    /// null.
    /// </summary>
    public FarmLayer? Farms => Layers.TryGetValue(TileLayerType.FARM, out var layer) ? layer as FarmLayer : null;

    public TileLayer GetLayer(TileLayerType type) => Layers[type];

    /// <summary>Whether the tile that any layer holds in a cell meets a condition.</summary>
    public bool AnyTileAt(Int2 cell, Predicate<GameTile> match)
    {
        foreach (var layer in TileLayers)
        {
            if (layer.GetTile<GameTile>(cell) is { } tile && match(tile))
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnStart()
    {
        WorldBounds.Invalidate();
        foreach (var layer in TileLayers)
        {
            // Objects restored from a save need their destroy hooks, or their cells would stay
            // listed after they are destroyed.
            layer.ObjectGrid.AfterLoad();
            layer.OnChangeDelegate += TellInfoLayers;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var layer in TileLayers)
        {
            layer.OnChangeDelegate -= TellInfoLayers;
        }
    }

    private void TellInfoLayers(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer)
    {
        foreach (var infoLayer in InfoLayers)
        {
            infoLayer.OnTileChange(tile, position, changeType, layer);
        }
    }
}
