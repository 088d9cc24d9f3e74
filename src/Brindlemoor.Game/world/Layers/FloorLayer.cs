namespace Brindlemoor;

/// <summary>The floors. None goes under a tile that forbids it, nor under a plot that is not in a planter.</summary>
[Saved(nameof(ObjectGrid))]
public sealed class FloorLayer : TileLayer
{
    protected override bool AgreesWithOtherLayers(Int2 cell, SceneObject tile) =>
        !World.Instance.AnyTileAt(cell, static other => other is { BlocksFloors: true } and not Floor)
        && (!HasFarmPlot(cell) || AllowsFarmPlacement(World.Instance.Structures.GetTile(cell)));
}
