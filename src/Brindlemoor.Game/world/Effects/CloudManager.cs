/*
 * Keeps one looping emitter supplied with clouds that enter beyond the map's western edge. OnStart
 * creates the emitter and scatters a first batch over the whole width, so that the sky is not
 * empty, and OnUpdate then adds single clouds on a timer. The emitter's simulation and the timer
 * share the game's speed multiplier, so the spacing between clouds stays the same at every pace.
 */
namespace Brindlemoor;

/// <summary>Sends clouds drifting across the map at the game's speed.</summary>
public sealed class CloudManager : SceneSingleton<CloudManager>
{
    /// <summary>
    /// Interval, lifetime and first batch grow with the map: at 46 by 46 cells a cloud comes every
    /// 2.5 seconds, lives for 70 and joins 10 that were there from the start.
    /// </summary>
    private const float spawnIntervalPerMapHeight = 0.054347824f;
    private const float durationPerMapWidth = 1.5217391f;
    private const float initialCloudsPerMapHeight = 0.2173913f;
    private const float distanceFromEdgeFactorX = 1.3f;
    private const float baseScale = 3;
    private const float SizeVariation = 0.3f;
    private const int MaxClouds = 200;

    /// <summary>Sets the bands a little to the south, since the clouds drift north.</summary>
    private const float BandShift = 1.2f;

    /// <summary>The quarters of the map's height that successive clouds take, so that they do not bunch.</summary>
    private static readonly int[] quarterOrder = [1, 3, 2, 4];

    private static readonly Vector2 cloudVelocity = new Vector2(1, 0.1f).Normalized();
    private static readonly Color CloudTint = Color.White.WithAlpha(0.839f);

    public Sprite CloudSprite = null!;

    private ParticleEmitter ps = null!;
    private float spawnTimer;
    private int cloudIndex;

    private static Int2 MapSize => World.Instance.MapDimensions;
    private static Vector2 mapHalfExtents => (Vector2)MapSize * World.Instance.CellSize / 2;
    private static float cloudLifetime => MapSize.X * durationPerMapWidth;

    protected override void OnStart()
    {
        ps = Owner.Add(new ParticleEmitter
        {
            Sprite = CloudSprite,
            Looping = true,
            MaxParticles = MaxClouds,
            SortingLayer = SortingLayer.AboveWorld,
        });
        for (var left = Maths.RoundToInt(MapSize.Y * initialCloudsPerMapHeight); left > 0; left--)
        {
            EmitCloud(Chance.Range(-mapHalfExtents.X, mapHalfExtents.X));
        }
    }

    protected override void OnUpdate()
    {
        ps.SimulationSpeed = TheGame.Get().GetSpeedMultiplier();
        spawnTimer += ps.SimulationSpeed * Clock.Delta;
        if (spawnTimer > MapSize.Y * spawnIntervalPerMapHeight)
        {
            spawnTimer = 0;
            EmitCloud(-distanceFromEdgeFactorX * mapHalfExtents.X);
        }
    }

    private void EmitCloud(float x)
    {
        // Successive clouds get bands of 0.25, 0.75, 0.5 and 1, which the next line turns into
        // heights of -0.7, 0.3, -0.2 and 0.8 times the half height.
        var band = (float)quarterOrder[cloudIndex++ % quarterOrder.Length] / quarterOrder.Length;
        var position = new Vector2(x, mapHalfExtents.Y * (2 * band - BandShift));
        var size = CloudSprite.SizeInCells * baseScale * Chance.Range(1 - SizeVariation, 1 + SizeVariation);
        ps.Emit(new Particle(position, cloudVelocity, size, cloudLifetime) { Angle = Chance.Range(0f, 360f), Tint = CloudTint });
    }
}
