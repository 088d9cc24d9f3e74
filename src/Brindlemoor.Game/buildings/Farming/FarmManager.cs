/*
 * Gathers the game hours that pass in each frame and hands them to the farms in one step per
 * interval. It also caches the building data under each farm, which Farm reads for its growth
 * speed. The cache is dropped when the farm list or the structure layer changes, and filled again
 * at the next request.
 */
namespace Steadfold;

/// <summary>Lets the crops grow once a second, and remembers which building lies under each plot.</summary>
public class FarmManager : SceneSingleton<FarmManager>
{
    /// <summary>In real seconds.</summary>
    public const float UpdateInterval = 1;

    private float _timeSinceLastUpdate;
    private float _gameHoursAccumulator;
    private VarCache<Dictionary<Farm, ConstructionData?>>? _structureDataCache;
    private StructureLayer? _watchedLayer;

    public static ConstructionData? LookupUnderlyingStructureData(Farm farm)
    {
        return farm.Get<FarmTile>() is { } tile
            ? World.Existing?.Structures?.GetTile(tile.GetLowerLeftCell())?.Get<Construction>()?.data
            : null;
    }

    /// <summary>
    /// Before OnStart there is no cache, so the map is asked directly. Afterwards a farm that is
    /// not in FarmList gets null.
    /// </summary>
    public ConstructionData? GetStructureDataForFarm(Farm farm) => _structureDataCache is null
        ? LookupUnderlyingStructureData(farm)
        : _structureDataCache.Value.GetValueOrDefault(farm);

    public float GetMostGrownFarmPercent() => Farm.FarmList.MaxValue(farm => farm.PercentGrowthProgress);

    protected override void OnStart()
    {
        _structureDataCache = new(() => Farm.FarmList.ToDictionary(farm => farm, LookupUnderlyingStructureData));
        Farm.FarmList.OnChange += ForgetStructures;
        this.RunAfterFrames(() =>
        {
            // The layer is kept so that OnDestroy unsubscribes from the same one. Changes made
            // before this point went unheard, hence the invalidation.
            _watchedLayer = World.Existing?.Structures;
            _watchedLayer?.OnChangeDelegate += OnStructureChange;
            ForgetStructures();
        });
    }

    protected override void OnUpdate()
    {
        if (!TheGame.Get().IsPaused())
        {
            _gameHoursAccumulator += TheGame.Get().GetGameHoursThisFrame();
        }
        // This timer runs on during a pause, but the steps then carry no game hours.
        _timeSinceLastUpdate += Clock.Delta;
        if (_timeSinceLastUpdate < UpdateInterval)
        {
            return;
        }
        foreach (var farm in Farm.FarmList)
        {
            farm.AdvanceGrowth(_gameHoursAccumulator);
        }
        _gameHoursAccumulator = 0;
        // Keeps the remainder: 1.02 seconds leave 0.02 for the next step. The hours go to 0, as
        // they have been handed out in full.
        _timeSinceLastUpdate -= UpdateInterval;
    }

    protected override void OnDestroy()
    {
        // The list is static and outlives this manager, which it would otherwise go on calling.
        Farm.FarmList.OnChange -= ForgetStructures;
        _watchedLayer?.OnChangeDelegate -= OnStructureChange;
    }

    private void OnStructureChange(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer)
    {
        ForgetStructures();
    }

    private void ForgetStructures() => _structureDataCache?.Invalidate();
}
