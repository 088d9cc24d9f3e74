namespace Brindlemoor;

/// <summary>Draws its object as a tile of a shared map, so that it joins up with its neighbours.</summary>
[Saved(nameof(RuleTile), nameof(BlueprintTilemapName), nameof(_tilePosition))]
public sealed class TileMapBinding : Component
{
    public static string BlueprintTilemapName = SharedTilemap.BlueprintsName;

    public Tile RuleTile = null!;
    public string TilemapName = SharedTilemap.StructuresName;

    private SharedTilemap? _currentTilemap;
    private SharedTilemap _structureTilemap = null!;
    private SharedTilemap _blueprintTilemap = null!;
    private Construction? _construction;
    private Int3? _tilePosition;
    private Color _color = Color.White;
    private Routine? _following;

    static TileMapBinding() => Statics.OnReset(() => BlueprintTilemapName = SharedTilemap.BlueprintsName);

    private bool IsUnfinished => _construction.Exists() && !_construction.IsCompleted();

    private bool IsRefusedGhost => Get<Buildable>() is { } ghost && ghost.IsBuilding() && !ghost.CheckIfCanBuild();

    private SharedTilemap Target =>
        _construction.Exists() && Get<Buildable>()?.IsBuilding() == true ? _blueprintTilemap : _structureTilemap;

    public static TileMap GetOrCreatePlanterTilemap() => SharedTilemap.Planters.Map;

    public TileMap GetTilemap() => Target.Map;

    public Int3 WorldToTilePosition() => World.Instance.Grid.WorldToCell(Transform.Position);

    /// <summary>Brings the tile to the object's cell, map and colour.</summary>
    public void UpdateTile() => Draw(Target);

    public void UpdateTile(TileMap tilemap) => Draw(tilemap.Owner.GetOrAdd<SharedTilemap>());

    /// <summary>
    /// White once built; while unfinished, the model's colour for a site, or for a ghost in the player's hand that may
    /// not be set down where it is held, the model's colour for that, as a building's own ghost shows it.
    /// </summary>
    public void UpdateColor()
    {
        _color = !IsUnfinished || _construction?.ConstructionModel is not { } model ? Color.White
            : IsRefusedGhost ? model.invalidBuildColor
            : model.UnplacedColor;
        if (IsUnfinished && IsLive && _following is not { IsRunning: true })
        {
            _following = Run(FollowUntilFinished());
        }
    }

    public void SetTileColor(TileMap tilemap, Int3? position, Color color)
    {
        if (position is { } cell)
        {
            _color = color;
            tilemap.SetTint(cell.XY, color);
        }
    }

    protected override void OnCreate()
    {
        _construction = Get<Construction>();
        var isPlanter = _construction?.data?.AllowsFarmPlacement == true;
        _structureTilemap = isPlanter ? SharedTilemap.Planters : SharedTilemap.Named(TilemapName);
        _blueprintTilemap = SharedTilemap.Named(BlueprintTilemapName);
        _construction?.OnConstruct += UpdateTile;
    }

    protected override void OnEnable()
    {
        if (_currentTilemap is not null)
        {
            UpdateTile();
        }
    }

    protected override void OnStart() => UpdateTile();

    protected override void OnDestroy()
    {
        if (Owner.Scene.IsLoaded)
        {
            Erase();
        }
    }

    // A routine rather than an update hook, so that the thousands of finished tiles cost nothing.
    private IEnumerator<Wait> FollowUntilFinished()
    {
        while (IsUnfinished)
        {
            yield return Wait.NextFrame;
            UpdateTile();
        }
    }

    private void Draw(SharedTilemap tilemap)
    {
        UpdateColor();
        var position = WorldToTilePosition();
        if (position != _tilePosition || tilemap != _currentTilemap)
        {
            Erase();
            (_currentTilemap, _tilePosition) = (tilemap, position);
            tilemap.Draw(position.XY, this);
        }
        if (tilemap.IsDrawnBy(position.XY, this))
        {
            SetTileColor(tilemap.Map, position, _color);
        }
    }

    private void Erase()
    {
        if (_tilePosition is { } position)
        {
            _currentTilemap?.Erase(position.XY, this);
        }
    }
}
