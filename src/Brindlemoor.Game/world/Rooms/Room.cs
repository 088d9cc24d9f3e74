namespace Brindlemoor;

/// <summary>A connected patch of floor, with its walls and what stands in it. Each rebuild makes new rooms.</summary>
public sealed partial class Room
{
    private const string WoodWallName = "WoodWall";
    private const string WoodFloorName = "WoodFloor";

    private readonly HashSet<Int2> spaciousPositions = [];
    private readonly List<(Furniture Furniture, DestroyDelegator.DestroyDelegate Handler)> _hooks = [];

    /// <summary>Whether finished walls close the room on every side.</summary>
    public bool Enclosed { get; set; } = true;

    public bool Working => Enclosed;

    /// <summary>Whether none of its floors and walls is a construction.</summary>
    public bool Natural { get; private set; } = true;

    /// <summary>The number of cells that can be walked on.</summary>
    public float Space => spaciousPositions.Count;

    public OrderedSet<Int2> Positions { get; } = [];
    public OrderedSet<Int2> ConstructedFloorPositions => Positions;
    public OrderedSet<Structure> ConstructedWalls { get; } = [];
    public OrderedSet<Furniture> Furnitures { get; } = [];

    /// <summary>The decorations by their effective tier.</summary>
    public OrderedDictionary<int, OrderedSet<Construction>> Decorations { get; } = [];

    /// <summary>Whether a cell has a finished floor with no finished wall on it.</summary>
    public static bool CanFloorAtPositionBeInRoom(Int2 cell) =>
        World.Instance.Floors.GetTile<Floor>(cell) is { IsFinished: true } floor
            && !floor.IsUnderBuiltWallAtPosition(cell);

    public void AddConstructedFloorAtPosition(Int2 cell)
    {
        if (CanFloorAtPositionBeInRoom(cell))
        {
            Positions.Add(cell);
            RoomInfoLayer.Instance.RoomMap[cell] = this;
            Natural &= World.Instance.Floors.GetTile<Floor>(cell)!.IsNatural();
        }
    }

    public void AddConstructedWall(Structure wall)
    {
        if (wall.IsFinished && !wall.IsNatural())
        {
            ConstructedWalls.Add(wall);
            Natural = false;
        }
    }

    public void OnPropConstructed(SceneObject prop)
    {
        TryAddProps(prop);
        RefreshSpace();
    }

    /// <summary>Takes in a finished decoration, or furniture at any stage, if it stands wholly inside.</summary>
    public void TryAddProps(SceneObject? prop)
    {
        if (prop?.Get<Construction>() is not { } construction || prop.Get<GameTile>() is not { } tile)
        {
            return;
        }
        var furniture = prop.Get<Furniture>();
        var counts = furniture.Exists() || (construction.data.IsDecoration && construction.IsCompleted());
        if (!counts || !tile.Footprint.All(Positions, static (inside, cell) => inside.Contains(cell)))
        {
            return;
        }
        if (construction.data.IsDecoration)
        {
            AddDecoration(construction);
        }
        if (furniture.Exists() && Furnitures.Add(furniture))
        {
            DestroyDelegator.DestroyDelegate forget = () => Furnitures.Remove(furniture);
            furniture.OnDestroyDelegate += forget;
            _hooks.Add((furniture, forget));
        }
    }

    public void RefreshSpace()
    {
        spaciousPositions.Clear();
        spaciousPositions.UnionWith(Positions.Where(World.Instance.MoveInfoLayer.IsTileMovable));
    }

    public bool HasWoodConstruction() =>
        ConstructedWalls.Any(wall => wall.Get<Construction>()?.data.Name == WoodWallName)
        || Positions.Any(cell => World.Instance.Floors.GetTile<Construction>(cell)?.data.Name == WoodFloorName);

    /// <summary>Whether one of the finished walls round the room is a door, which bounds a room and lets people by.</summary>
    public bool HasDoor() => ConstructedWalls.Any(wall => !wall.CanBlockMovement);

    /// <summary>Lets go of the furniture, which would otherwise keep every room that it ever stood in.</summary>
    internal void Release()
    {
        foreach (var (furniture, handler) in _hooks)
        {
            furniture.OnDestroyDelegate -= handler;
        }
        _hooks.Clear();
    }

    private void AddDecoration(Construction decoration)
    {
        // After an upgrade it is still listed under its former tier.
        foreach (var decorations in Decorations.Values)
        {
            decorations.Remove(decoration);
        }
        Decorations.TryAdd(decoration.EffectiveTier, []);
        Decorations[decoration.EffectiveTier].Add(decoration);
    }
}
