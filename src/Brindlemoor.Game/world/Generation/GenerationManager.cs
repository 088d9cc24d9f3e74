/*
 * Holds the generators by kind of land and makes a new world at start if WorldSeed is still zero.
 * OnCreate registers the generators and the season handler, which OnStart and the later regrowth
 * rely on. GenerateNewWorld sets the map's size, seeds the shared random source, runs the chosen
 * generator and only then records seed and kind. Whether the world is new or loaded, OnStart then
 * sets up the ground and starts the regrowth of trees.
 */
namespace Brindlemoor;

/// <summary>Generates a world when the save brought none, and keeps its trees and rocks from running out.</summary>
[Saved(nameof(WorldSeed), nameof(_worldCreateTime), nameof(GenType))]
public sealed partial class GenerationManager : SceneSingleton<GenerationManager>, ISave
{
    /// <summary>The seed of every player's first world.</summary>
    public const int FtueSeed = 69670197;

    /// <summary>
    /// Seeds are drawn from 1 up to 10 to the 8th, and so have at most eight digits.
    /// </summary>
    private const int _seedLength = 8;
    private const string CurrentSeedKey = "WORLD.CURRENT_SEED";

    public static readonly IReadOnlyDictionary<WorldSize, Int2> WorldSizeMap = new Dictionary<WorldSize, Int2>
    {
        [WorldSize.SMALL] = new(46, 46),
        [WorldSize.MEDIUM] = new(56, 56),
        [WorldSize.LARGE] = new(72, 72),
    };

    public TileMap GroundTilemap = null!;
    public TileMap PropTilemap = null!;

    /// <summary>Stands at the origin when the tutorial is skipped.</summary>
    public Template? StartingBuilding;

    public Sprite ClassicGenSprite = null!;
    public Sprite MountainGenSprite = null!;
    public Sprite ForestGenSprite = null!;
    public Template StoneBoulderTemplate = null!;
    public Template StoneMountainTemplate = null!;
    public Template IronBoulderTemplate = null!;
    public Template StoneFloorTemplate = null!;
    public ItemData StoneItemData = null!;
    public Template TreeTemplate = null!;
    public Template BigTreeTemplate = null!;

    private long _worldCreateTime = -1;

    /// <summary>Zero until there is a world.</summary>
    public int WorldSeed { get; set; }

    public GenType GenType { get; set; }

    /// <summary>When the world was generated, in local seconds since 1970.</summary>
    public long WorldCreateTime { get => _worldCreateTime; set => _worldCreateTime = value; }

    /// <summary>The generators, in the order in which the map chooser offers them.</summary>
    public OrderedDictionary<GenType, GenConfig> GenConfigs { get; } = [];

    /// <summary>
    /// Null for a kind without a generator, such as Invalid. The regrowth of trees and the rock
    /// targets both check for this.
    /// </summary>
    private GenConfig? Generator => GenConfigs.TryGetValue(GenType, out var generator) ? generator : null;

    /// <summary>
    /// True while the stored seed is that of the first world and the stockpile step is still open.
    /// </summary>
    public static bool PlayerHasDoneNothingInThisFTUEWorld() =>
        SaveManager.LoadUserValue<int>(CurrentSeedKey) == FtueSeed
            && !TutorialManager.Instance.IsComplete(Tutorial.PlaceStockpile);

    /// <summary>
    /// Never answers zero, which would mark the world as not yet generated. Only the random case
    /// takes a draw from the shared source.
    /// </summary>
    public int GetSeed(bool forFtueGeneration) =>
        forFtueGeneration ? FtueSeed : Chance.Range(1, (int)Math.Pow(10, _seedLength));

    public void CreateStartingBuilding()
    {
        if (GameData.Get().SkipTutorials && StartingBuilding is not null)
        {
            var building = StartingBuilding.Instantiate(Vector3.Zero, Quaternion.Identity);
            // The building has to be placed on the map before its construction is completed.
            building.Require<Buildable>().FinishBuild(alreadyOnGird: false, manuallyPlaced: true);
            building.Require<Construction>().FinishProgress();
        }
    }

    protected override void OnCreate()
    {
        var templates = new GenTemplates(
            StoneBoulderTemplate,
            StoneMountainTemplate,
            IronBoulderTemplate,
            StoneFloorTemplate,
            StoneItemData,
            TreeTemplate,
            BigTreeTemplate,
            StartingBuilding);
        GenConfigs.Add(GenType.Classic, new ClassicGen(templates, new("plains", ClassicGenSprite)));
        GenConfigs.Add(GenType.Forest, new ForestGen(templates, new("forest", ForestGenSprite)));
        GenConfigs.Add(GenType.Mountain, new MountainGen(templates, new("mountains", MountainGenSprite)));
        SeasonManager.Instance.OnSeasonChanged += UpdateTreeSpawnTimer;
    }

    protected override void OnStart()
    {
        // A loaded world brings its own seed and skips generation.
        if (WorldSeed == 0)
        {
            GenerateNewWorld();
        }
        // The season's event keeps it alive.
        _ = new GroundGenerator(GroundTilemap, PropTilemap);
        AnalyticsManager.LogEvent("load_world");
        StartTreeRegrowth();
    }

    private static IEnumerator<Wait> CompleteFirstSight()
    {
        // The camera asks about this step when it starts, to open on the first world's view.
        yield return Wait.NextFrame;
        TutorialManager.Instance.Complete(Tutorial.SeeFirstWorld);
    }

    private void GenerateNewWorld()
    {
        _worldCreateTime = Clock.LocalNow.UnixTimestamp();
        // The generators read these dimensions for their cell counts, margins and random
        // positions, so they must be set first.
        World.Instance.MapDimensions = WorldSizeMap[MetaDataManager.SelectedWorldSize];
        SaveManager.IncrementRunCount();
        AnalyticsManager.LogEvent("start_new_game");

        // Until the first world has been seen, the seed is the fixed one. CompleteFirstSight
        // closes that step a frame later, so the next new world gets a random seed.
        var seed = GetSeed(forFtueGeneration: !TutorialManager.Instance.IsComplete(Tutorial.SeeFirstWorld));
        // A choice without a registered generator falls back to the plains.
        var type = GenConfigs.ContainsKey(MetaDataManager.SelectedGenType)
            ? MetaDataManager.SelectedGenType : GenType.Classic;
        // From here on, what the generator draws from Chance follows from the seed, so an extra
        // draw or a changed order of draws alters the worlds that existing seeds give.
        Chance.Seed(seed);
        // WorldSeed and GenType still hold their old values during this call, so a generator must
        // not read its own kind from the manager.
        GenConfigs[type].GenerateWorld();
        (WorldSeed, GenType) = (seed, type);
        Chance.Seed(GetSeed(forFtueGeneration: false));
        Run(CompleteFirstSight());
    }
}
