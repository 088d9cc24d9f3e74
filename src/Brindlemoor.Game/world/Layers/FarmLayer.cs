namespace Brindlemoor;

/// <summary>The plots, on bare ground or in a finished planter. A load rebuilds it from the plots themselves.</summary>
public sealed class FarmLayer : TileLayer
{
    protected override bool AgreesWithOtherLayers(Int2 cell, SceneObject tile) =>
        World.Instance.Structures.GetTile<GameTile>(cell) is { } structure
            ? AllowsFarmPlacement(structure.Owner) && structure.IsFinished
            : !World.Instance.Floors.IsOccupied(cell);
}
