namespace Brindlemoor;

/// <summary>What an object is to the map: its footprint, its layer and what it blocks.</summary>
public abstract class GameTile : DestroyDelegator
{
    public Int2 TileDimensions = Int2.One;

    /// <summary>Whether it blocks walking once it is finished.</summary>
    public bool CanBlockMovement;

    public bool BlocksFloors;

    /// <summary>Holds for structures only.</summary>
    public bool CannotBePlacedOnFloor;

    public TileLayer Layer => World.Instance.GetLayer(GetLayerType());

    /// <summary>The footprint nearest to the object's position. Both of its corners are cells of the tile.</summary>
    public IntRect ClosestGridRect => World.Instance.Grid.PosToClosestGridRect(Transform.Position.XY(), TileDimensions);

    public Footprint Footprint => new(ClosestGridRect);
    public List<Int2> ClosestPositions => ClosestGridRect.ToPositions(maxInclusive: true);

    /// <summary>The footprint's cells, counted from its lower-left one.</summary>
    public List<Int2> ZeroedTilePositions => new IntRect(Int2.Zero, TileDimensions).ToPositions(maxInclusive: false);

    public float Width => World.Instance.CellSize * TileDimensions.X;
    public float Height => World.Instance.CellSize * TileDimensions.Y;

    /// <summary>False only for a construction site or a ghost.</summary>
    public bool IsFinished => Get<Construction>()?.IsCompleted() ?? true;

    public bool BlockingMovement => CanBlockMovement && IsFinished;
    public Room? Room => RoomInfoLayer.Instance.RoomMap.GetValueOrDefault(GetLowerLeftCell());

    public abstract TileLayerType GetLayerType();

    public Int2 GetLowerLeftCell() => ClosestGridRect.Min;

    public void Snap(Vector2 point) => Transform.Position = World.Instance.Grid.Snap(point, TileDimensions).WithZ();

    public void Snap(Vector3 point) => Snap(point.XY());

    public bool CanCancel() =>
        (Get<Construction>() is { } construction && (construction.CanCancel() || construction.IsDeconstructing()))
        || Get<Gatherable>()?.CanCancel() == true;

    /// <summary>Withdraws every order on the tile: to build it, to take it down and to harvest it.</summary>
    public void Cancel()
    {
        if (Get<Construction>() is { } construction)
        {
            construction.CancelConstruct();
            construction.SetDeconstruction(false);
        }
        Get<Gatherable>()?.UnmarkForHarvest();
    }

    public override string ToString() => $"{Owner.Name} position {GetLowerLeftCell()}";

    protected override void OnCreate()
    {
        Get<UniqueID>()?.GenerateUID();
        Get<Hitbox>()?.Size = new Vector2(Width, Height);
    }

    protected override void OnDestroy()
    {
        if (Owner.Scene.IsLoaded)
        {
            MoveDataLayer.Existing?.RefreshPositions(ClosestPositions);
        }
        base.OnDestroy();
    }
}
