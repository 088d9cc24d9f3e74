namespace Brindlemoor;

/// <summary>Remembers which binding drew each cell of a map, so that none erases the tile of its successor.</summary>
internal sealed class SharedTilemap : Component
{
    public const string StructuresName = "Structures";
    public const string BlueprintsName = "Blueprints";

    /// <summary>The preview of a marked area, which lies under what already stands there.</summary>
    public const string PlansName = "Plans";

    private const string PlantersName = "Planters";

    // Finding an object by name walks the whole scene, and every wall and floor asks.
    private static readonly Dictionary<string, SharedTilemap> Known = [];

    private readonly Dictionary<Int2, TileMapBinding> _drawnBy = [];

    static SharedTilemap() => Statics.OnReset(Known.Clear);

    public static SharedTilemap Planters => Find(PlantersName) ?? CreatePlanters();

    public TileMap Map => field ??= Require<TileMap>();

    public static SharedTilemap Named(string name) =>
        Find(name) ?? throw new InvalidOperationException($"The scene has no tile map '{name}'.");

    public bool IsDrawnBy(Int2 cell, TileMapBinding binding) => _drawnBy.GetValueOrDefault(cell) == binding;

    public void Draw(Int2 cell, TileMapBinding binding)
    {
        _drawnBy[cell] = binding;
        Map.Set(cell, binding.RuleTile);
    }

    public void Erase(Int2 cell, TileMapBinding binding)
    {
        if (IsDrawnBy(cell, binding) && _drawnBy.Remove(cell) && Map.Get(cell) == binding.RuleTile)
        {
            Map.Set(cell, null);
        }
    }

    private static SharedTilemap? Find(string name)
    {
        if (Known.GetValueOrDefault(name).OrNull() is { } known)
        {
            return known;
        }
        var map = Scene.FindAll<TileMap>().Find(candidate => candidate.Owner.Name == name);
        return map is null ? null : Known[name] = map.Owner.GetOrAdd<SharedTilemap>();
    }

    private static SharedTilemap CreatePlanters()
    {
        var structures = Named(StructuresName).Transform;
        var planters = new SceneObject(PlantersName, structures.Parent);
        planters.Transform.LocalPosition = structures.LocalPosition;
        planters.Add(new TileMap { SortingLayer = SortingLayer.Floor, Order = 1 });
        return Named(PlantersName);
    }
}
