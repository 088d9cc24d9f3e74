namespace Brindlemoor;

/// <summary>One kind of thing on the map, and the rules on where it may go. All placing passes through here.</summary>
public abstract partial class TileLayer : Component
{
    private const int GridSide = 100;

    public TileLayerType Type;

    public delegate void OnChange(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer);

    public event OnChange? OnChangeDelegate;

    /// <summary>A save replaces it between the layer's creation and its start.</summary>
    public ObjectGrid ObjectGrid { get; private set; } = null!;

    public SceneObject? GetTile(Int2 cell) => ObjectGrid.GetObject(cell);

    /// <summary>A component of the object in a cell.</summary>
    public T? GetTile<T>(Int2 cell)
        where T : class => GetTile(cell)?.Get<T>();

    public bool IsOccupied(Int2 cell) => GetTile(cell) is not null;

    /// <summary>Makes an object whose lower-left cell is the given one, or answers null where it may not go.</summary>
    public virtual SceneObject? CreateTile(Int2 cell, Template template, bool forceSet = false)
    {
        var rect = new IntRect(cell, template.Prototype.Require<GameTile>().TileDimensions - Int2.One);
        if (!MakeRoom(rect, template.Prototype, forceSet))
        {
            return null;
        }
        var tile = template.Instantiate(ObjectGrid.Grid.Snap(rect).WithZ());
        ObjectGrid.SetMultiObject(tile, rect);
        return tile;
    }

    /// <summary>Puts an existing object into a cell, if it may go there.</summary>
    public virtual void SetTile(Int2 cell, SceneObject? tile, bool forceSet = false)
    {
        if (MakeRoom(new IntRect(cell, Int2.Zero), tile, forceSet))
        {
            ObjectGrid.SetObject(tile, cell);
            tile?.Get<TileMapBinding>()?.UpdateTile();
        }
    }

    /// <summary>Puts an existing object into a rectangle, the far edges included, if it may go there.</summary>
    public void SetMultiTile(SceneObject tile, IntRect rect, bool forceSet = false)
    {
        if (MakeRoom(rect, tile, forceSet))
        {
            ObjectGrid.SetMultiObject(tile, rect);
        }
    }

    public virtual void DestoryTile(Int2 cell) => ObjectGrid.SetObject(null, cell);

    public void SnapToGrid(SceneObject tile, Vector2 position, Int2 tileSize) =>
        tile.Transform.Position = ObjectGrid.Grid.Snap(position, tileSize).WithZ();

    protected override void OnCreate() =>
        ObjectGrid = new ObjectGrid(World.Instance.Grid, -GridSide / 2, -GridSide / 2, GridSide, GridSide);

    protected override void OnStart() => ObjectGrid.OnChangeDelegate += PassThroughOnChange;

    private void PassThroughOnChange(SceneObject tile, Int2 position, TileChangeType changeType) =>
        OnChangeDelegate?.Invoke(tile, position, changeType, this);
}
