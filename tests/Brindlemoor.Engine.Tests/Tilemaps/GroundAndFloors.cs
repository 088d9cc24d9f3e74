namespace Brindlemoor.Engine.Tests;

/// <summary>A camera over black, a map of ground and a map of floors over it, as the village lays them.</summary>
internal sealed class GroundAndFloors
{
    public Camera Camera { get; } = new SceneObject("Camera").Add<Camera>();

    public TileMap Ground { get; } = new SceneObject("Ground").Add<TileMap>();

    public TileMap Floors { get; } = new SceneObject("Floors").Add<TileMap>();

    public GroundAndFloors()
    {
        Camera.Background = Color.Black;
        Ground.SortingLayer = SortingLayer.Ground;
        Floors.SortingLayer = SortingLayer.Floor;
    }
}
