namespace Brindlemoor;

/// <summary>Everything that stands: walls, furniture, trees and rocks. Only a planter shares its cell with a plot.</summary>
[Saved(nameof(ObjectGrid))]
public sealed class StructureLayer : TileLayer
{
    protected override bool AgreesWithOtherLayers(Int2 cell, SceneObject tile) =>
        !HasFarmPlot(cell) || AllowsFarmPlacement(tile);
}
