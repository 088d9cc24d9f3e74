/*
 * Sizes, places and plays three emitters: a seasonal drift that enters from the left edge, a
 * second one spread over the whole map, and earthquake dust below the camera's view. OnCreate
 * stops all three, and OnStart fits them to the map, view, speed and season before it plays the
 * two seasonal ones. After that, season and speed events keep the sprites and simulation speed
 * current. A boost stores both seasonal rates and multiplies them until a one-shot timer puts them
 * back.
 */
namespace Brindlemoor;

/// <summary>Runs the petals, leaves and snow that drift over the map, and the dust of an earthquake.</summary>
public sealed class ParticleManager : SceneSingleton<ParticleManager>
{
    /// <summary>
    /// Rates scale with the length of the edge that emits, and lifetimes with the distance to
    /// cross, so the drift keeps its density and reach when the map's size changes.
    /// </summary>
    public const float EmissionRatePerWorldHeight = 1 / 56f;
    public const float LifetimePerWorldWidth = 9 / 7f;
    public const float EmissionRatePerWorldWidth = 1 / 56f;
    public const float EmissionRatePerCameraWidth = 25 / 7f;
    public const float LifetimePerWorldHeight = 9 / 7f;
    public const float Padding = 1;
    public const float InitialParticleSystemEmissionRatePerArea = 25 / 98f;

    public ParticleEmitter SeasonParticleSystem = null!;

    /// <summary>Fills the map once at the start, so that the air is not empty until the drift has crossed it.</summary>
    public ParticleEmitter SeasonInitialParticleSystem = null!;

    public ParticleEmitter EarthquakeParticleSystem = null!;

    private float _originalSeasonEmissionRate;
    private float _originalSeasonInitialEmissionRate;
    private bool _isSeasonEmissionBoosted;

    /// <summary>Lines an emitter up along one edge of the map, with particles that live to reach the other.</summary>
    public static void AdjustParticleSystemForWorldSide(
        ParticleEmitter? particleSystem,
        ParticleEmitter? initialParticleSystem,
        WorldSide worldSide,
        float worldHeight,
        float worldWidth)
    {
        if (!particleSystem.Exists())
        {
            return;
        }
        if (initialParticleSystem.Exists())
        {
            initialParticleSystem.Area = new(worldWidth, worldHeight);
            // The rate follows the area: a map 70 wide and 56 high gives 3920 * 25 / 98 = 1000.
            initialParticleSystem.Rate = worldHeight * worldWidth * InitialParticleSystemEmissionRatePerArea;
        }
        var isUpright = worldSide is WorldSide.Left or WorldSide.Right;
        var (along, across) = isUpright ? (worldHeight, worldWidth) : (worldWidth, worldHeight);
        // Puts the emitter Padding outside its edge, with the map's centre as the origin: a width
        // of 70 gives -(35 + 1) = -36 for Left and 36 for Right.
        var offset = (across / 2 + Padding) * (worldSide is WorldSide.Right or WorldSide.Top ? 1 : -1);
        // For the left edge of a map 70 wide and 56 high, this gives radius 28, rate 56 / 56 = 1
        // and lifetime 70 * 9 / 7 = 90.
        particleSystem.Radius = along / 2;
        particleSystem.Rate = along * (isUpright ? EmissionRatePerWorldHeight : EmissionRatePerWorldWidth);
        particleSystem.Lifetime = across * (isUpright ? LifetimePerWorldWidth : LifetimePerWorldHeight);
        Move(particleSystem, isUpright ? new(offset, 0) : new(0, offset));
    }

    public void AdjustForWorldSize()
    {
        var size = World.Instance.MapDimensions;
        AdjustParticleSystemForWorldSide(SeasonParticleSystem, SeasonInitialParticleSystem, WorldSide.Left, size.Y, size.X);
    }

    public void AdjustEarthquakeUnderCamera()
    {
        if (!EarthquakeParticleSystem.Exists())
        {
            return;
        }
        if (Camera.Main is not { View: var view })
        {
            Log.Warning("No main camera was found for earthquake positioning");
            return;
        }
        // The dust starts Padding below the middle of the view's bottom edge: a view from (10, 5)
        // that is 20 wide gives (20, 4).
        Move(EarthquakeParticleSystem, view.Min + new Vector2(view.Width / 2, -Padding));
        EarthquakeParticleSystem.Radius = view.Width;
        EarthquakeParticleSystem.Rate = view.Width * EmissionRatePerCameraWidth;
    }

    public void AdjustParticlesForSpeed(float speed) =>
        SeasonParticleSystem.SimulationSpeed = SeasonInitialParticleSystem.SimulationSpeed = speed;

    public void SetParticlesForSeason(SeasonData season) =>
        SeasonParticleSystem.Sprite = SeasonInitialParticleSystem.Sprite = season.References.ParticleSprite;

    /// <summary>Thickens the drift for a while. A boost asked for during another is dropped.</summary>
    public void BoostSeasonEmissionRate(float multiplier, float durationSeconds)
    {
        // Without this guard, a second boost would store the already multiplied rates as the
        // originals, and the restore would leave the drift thick.
        if (_isSeasonEmissionBoosted)
        {
            return;
        }
        _isSeasonEmissionBoosted = true;
        _originalSeasonEmissionRate = SeasonParticleSystem.Rate;
        _originalSeasonInitialEmissionRate = SeasonInitialParticleSystem.Rate;
        SeasonParticleSystem.Rate *= multiplier;
        SeasonInitialParticleSystem.Rate *= multiplier;
        Owner.Add<GameTimer>().Construct(RestoreSeasonOriginalEmissionRate, durationSeconds, repeating: false);
    }

    public void RestoreSeasonOriginalEmissionRate()
    {
        // Before any boost the stored rates are still 0, and writing them would end the drift, so
        // a call without a boost does nothing.
        if (_isSeasonEmissionBoosted)
        {
            _isSeasonEmissionBoosted = false;
            SeasonParticleSystem.Rate = _originalSeasonEmissionRate;
            SeasonInitialParticleSystem.Rate = _originalSeasonInitialEmissionRate;
        }
    }

    /// <summary>Raises dust under wherever the player is looking now, unless it is still rising.</summary>
    public void StartEarthquake()
    {
        // A call during play skips the repositioning too, so rising dust keeps its place when the
        // camera moves on.
        if (!EarthquakeParticleSystem.IsPlaying)
        {
            AdjustEarthquakeUnderCamera();
            EarthquakeParticleSystem.Play();
        }
    }

    protected override void OnCreate()
    {
        SeasonParticleSystem.Stop();
        SeasonInitialParticleSystem.Stop();
        EarthquakeParticleSystem.Stop();
    }

    protected override void OnStart()
    {
        var speed = SpeedControls.Instance;
        var seasons = SeasonManager.Instance;
        AdjustForWorldSize();
        AdjustEarthquakeUnderCamera();
        AdjustParticlesForSpeed(speed.GameSpeed);
        SetParticlesForSeason(seasons.Season);
        seasons.OnSeasonChanged += SetParticlesForSeason;
        // Reads GameSpeed when the event fires; a value captured here would hold the emitters at
        // the starting speed.
        speed.OnSpeedChange += () => AdjustParticlesForSpeed(speed.GameSpeed);
        SeasonParticleSystem.Play();
        SeasonInitialParticleSystem.Play();
    }

    /// <summary>
    /// Keeps the emitter's Z, so that moving it over the map does not change its depth.
    /// </summary>
    private static void Move(ParticleEmitter emitter, Vector2 position) =>
        emitter.Transform.Position = new(position, emitter.Transform.Position.Z);
}
