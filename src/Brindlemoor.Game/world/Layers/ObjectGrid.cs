namespace Brindlemoor;

/// <summary>Which object occupies which cell of a layer. An object that is destroyed leaves by itself.</summary>
[Saved(nameof(_grid), nameof(_bounds), nameof(_objects))]
public sealed class ObjectGrid
{
    private TileGrid _grid = null!;
    private IntRect _bounds;

    /// <summary>One entry for each occupied cell. Saves hold these keys.</summary>
    private OrderedDictionary<int, SceneObject?> _objects = [];

    public ObjectGrid()
    {
    }

    public ObjectGrid(TileGrid grid, int xMin, int zMin, int width, int depth) =>
        (_grid, _bounds) = (grid, new IntRect(xMin, zMin, width, depth));

    public delegate void OnChange(SceneObject tile, Int2 position, TileChangeType changeType);

    /// <summary>Raised for each cell that gains or loses an object.</summary>
    public event OnChange? OnChangeDelegate;

    public TileGrid Grid => _grid;
    public IEnumerable<Int2> OccupiedCells => Entries.Select(entry => KeyToPosition(entry.Key));

    private IEnumerable<KeyValuePair<int, SceneObject>> Entries => _objects.Where(entry => entry.Value.Exists())!;

    /// <summary>The keys under which each object was stored. Made on first use, when a save has been restored.</summary>
    private Dictionary<SceneObject, List<int>> KeysByObject =>
        field ??= Entries.GroupBy(entry => entry.Value, entry => entry.Key)
            .ToDictionary(keys => keys.Key, keys => keys.ToList());

    public int PositionTokey(Int2 cell) => cell.Y * _bounds.Width + cell.X;

    public Int2 KeyToPosition(int key)
    {
        var y = (int)Math.Floor((double)(key - _bounds.X) / _bounds.Width);
        return new Int2(key - y * _bounds.Width, y);
    }

    public SceneObject? GetObject(Int2 cell) =>
        _objects.TryGetValue(PositionTokey(cell), out var stored) ? stored.OrNull() : null;

    /// <summary>Lists an object once for each of its cells.</summary>
    public List<SceneObject> GetAllObjects() => [.. Entries.Select(entry => entry.Value)];

    public Dictionary<Directions, SceneObject?> GetAdjacentObjects(Int2 cell) =>
        cell.GetAdjacentPositions().ToDictionary(side => side.Key, side => GetObject(side.Value));

    /// <summary>Destroys what stands in a cell and puts the object there instead, if one is given.</summary>
    public void SetObject(SceneObject? obj, Int2 cell)
    {
        Clear(cell);
        if (obj.Exists())
        {
            Set(cell, obj, snapObject: true);
        }
    }

    /// <summary>Puts an object into every cell of a rectangle, the far edges included.</summary>
    public void SetMultiObject(SceneObject obj, IntRect rect, bool snapObject = true)
    {
        foreach (var cell in new Footprint(rect))
        {
            SetObject(obj, cell);
        }
        if (snapObject)
        {
            obj.Transform.Position = _grid.Snap(rect).WithZ();
        }
    }

    public void Set(Int2 cell, SceneObject obj, bool snapObject = true)
    {
        if (snapObject)
        {
            obj.Transform.Position = _grid.Snap(cell).WithZ();
        }
        if (!KeysByObject.TryGetValue(obj, out var keys))
        {
            KeysByObject[obj] = keys = [];
            RegisterOnDestory(obj);
        }
        var key = PositionTokey(cell);
        keys.Add(key);
        _objects[key] = obj;
        OnChangeDelegate?.Invoke(obj, cell, TileChangeType.ADD);
    }

    public void Clear(Int2 cell)
    {
        var occupant = GetObject(cell);
        occupant?.Destroy();
        RemoveObject(occupant);
    }

    /// <summary>Frees all cells of an object, provided that it stands where it was stored.</summary>
    public void RemoveObject(SceneObject? obj)
    {
        if (obj.OrNull()?.Get<GameTile>() is not { } tile
            || !Holds(PositionTokey(tile.GetLowerLeftCell()), tile.Owner)
            || !KeysByObject.Remove(tile.Owner, out var keys))
        {
            return;
        }
        foreach (var key in keys.Where(key => Holds(key, tile.Owner)))
        {
            _objects.Remove(key);
            OnChangeDelegate?.Invoke(tile.Owner, KeyToPosition(key), TileChangeType.REMOVE);
        }
    }

    public void RegisterOnDestory(SceneObject obj) => obj.Get<GameTile>()?.OnDestroyDelegate += () => RemoveObject(obj);

    /// <summary>Hooks the objects that came from a save.</summary>
    public void AfterLoad()
    {
        foreach (var obj in KeysByObject.Keys.Where(obj => obj.Exists()))
        {
            RegisterOnDestory(obj);
        }
    }

    private bool Holds(int key, SceneObject obj) => _objects.TryGetValue(key, out var stored) && stored == obj;
}
