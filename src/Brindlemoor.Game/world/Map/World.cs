namespace Brindlemoor;

/// <summary>The map: its size, its tile layers, and the layers and path graphs that are derived from them.</summary>
[Saved(nameof(MapDimensions))]
public sealed partial class World : SceneSingleton<World>
{
    /// <summary>The cells along each edge of the map on which nothing may stand.</summary>
    public const int BUILD_MARGIN = 2;

    private const float BoundsDepth = 30;

    public TileGrid Grid = null!;
    public float CameraDistance = 10;
    public float WorldZ = 1;

    public World() => WorldBounds = new VarCache<Cuboid>(MeasureBounds);

    /// <summary>The box through the centres of the outermost cells.</summary>
    public VarCache<Cuboid> WorldBounds { get; }

    public Int2 mapDimensions { get; private set; }

    /// <summary>The size in cells. Setting it rebuilds the path graphs.</summary>
    public Int2 MapDimensions
    {
        get => mapDimensions;
        set
        {
            mapDimensions = value;
            WorldBounds.Invalidate();
            RescanGraphs();
        }
    }

    /// <summary>Unlike a footprint, this leaves its far edges out.</summary>
    public IntRect MapRect => AroundOrigin(MapDimensions);

    public Int2 BuildDimensions => MapDimensions - Int2.One * (2 * BUILD_MARGIN);
    public IntRect BuildRect => AroundOrigin(BuildDimensions);
    public float CellSize => Grid.CellSize.X;
    public int TotalWorldCells => MapDimensions.X * MapDimensions.Y;

    public bool IsInBuildingBounds(Int2 cell) => MapRect.Contains(cell, BUILD_MARGIN);

    /// <summary>A random cell at least so many cells inside the map.</summary>
    public Int2 GetRandomPosition(int margin)
    {
        if (MapDimensions.X < margin)
        {
            Log.Error("Margin is larger than map width");
            return Int2.Zero;
        }
        var map = MapRect;
        return new Int2(Chance.Range(map.X + margin, map.MaxX - margin), Chance.Range(map.Y + margin, map.MaxY - margin));
    }

    public Int2 GetTilePosition(Finger finger) => Grid.WorldToCell(finger.WorldPosition.WithZ());

    protected override void OnCreate()
    {
        MapDimensions = GenerationManager.WorldSizeMap[WorldSize.SMALL];
        InfoLayers.AddRange(MoveInfoLayer, RoomInfoLayer);
    }

    private static IntRect AroundOrigin(Int2 size) => new(new Int2(-size.X / 2, -size.Y / 2), size);

    private Cuboid MeasureBounds() =>
        new((MapRect.Center - Vector2.One / 2).WithZ(), new Vector3(MapDimensions - Int2.One, BoundsDepth));
}
