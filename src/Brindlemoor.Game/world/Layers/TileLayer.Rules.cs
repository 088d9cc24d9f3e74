namespace Brindlemoor;

public abstract partial class TileLayer
{
    /// <summary>The layer's own rule: the cell is free, and the other layers do not object.</summary>
    public bool CanSetTile(Int2 cell, SceneObject? tile) =>
        tile is null || (!IsOccupied(cell) && AgreesWithOtherLayers(cell, tile));

    /// <summary>Whether the tile's record names the record of what stands in the cell as one that it replaces.</summary>
    public bool CanReplaceTile(Int2 cell, SceneObject? tile) =>
        GetTile<Construction>(cell)?.data is { } standing
            && tile?.Get<Construction>()?.data?.CanReplace.Contains(standing) == true;

    public bool CanSetOrReplaceTile(Int2 cell, SceneObject? tile) =>
        tile is null || ((!IsOccupied(cell) || CanReplaceTile(cell, tile)) && AgreesWithOtherLayers(cell, tile));

    public bool IsValidTilePlacement(Int2 cell, SceneObject? tile, bool forceSet = false) =>
        IsSuitableGround(cell, tile) && (forceSet || CanSetTile(cell, tile));

    /// <summary>The rules that not even a forced placement may break: the layer, the map's margin and bare ground.</summary>
    public bool IsSuitableGround(Int2 cell, SceneObject? tile)
    {
        var (world, gameTile) = (World.Instance, tile?.Get<GameTile>());
        return (tile is null || gameTile?.GetLayerType() == Type)
            && world.IsInBuildingBounds(cell)
            && !(gameTile is Structure { CannotBePlacedOnFloor: true } && world.Floors.IsOccupied(cell));
    }

    /// <summary>Takes down what the tile replaces in a cell, refunding what was paid for it.</summary>
    public void ClearForReplace(Int2 cell, SceneObject? tile, bool canPlace)
    {
        if (canPlace || !CanReplaceTile(cell, tile))
        {
            return;
        }
        var replaced = GetTile<Construction>(cell)!;
        if (replaced.HasPaidCost())
        {
            InventoryManager.Instance.Global.AddItems(replaced.Deconstruct());
        }
        else
        {
            replaced.Kill();
        }
        ObjectGrid.SetObject(null, cell);
    }

    protected static bool AllowsFarmPlacement(SceneObject? tile) =>
        tile?.Get<Construction>()?.data?.AllowsFarmPlacement == true;

    protected static bool HasFarmPlot(Int2 cell) => World.Instance.Farms?.IsOccupied(cell) == true;

    /// <summary>Whether what the other layers hold in a cell lets the tile in.</summary>
    protected abstract bool AgreesWithOtherLayers(Int2 cell, SceneObject tile);

    /// <summary>Tells whether the tile fits a whole footprint, and only then takes down what it replaces.</summary>
    private bool MakeRoom(IntRect rect, SceneObject? tile, bool forceSet)
    {
        var footprint = new Footprint(rect);
        foreach (var cell in footprint)
        {
            if (!IsSuitableGround(cell, tile) || !(forceSet || CanSetOrReplaceTile(cell, tile)))
            {
                return false;
            }
        }
        foreach (var cell in footprint)
        {
            ClearForReplace(cell, tile, IsValidTilePlacement(cell, tile, forceSet));
        }
        return true;
    }
}
