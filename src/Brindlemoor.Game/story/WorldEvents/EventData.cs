/*
 * Holds the table of chance events and the roll that fires them. EventManager calls TryTrigger on
 * each entry of DataList; that asks the entry's condition, weighs its chance against a random
 * number and, on a hit, runs its action. Conditions and chances are delegates, so they are read
 * afresh at every roll although the table is built once. The actions work through the managers and
 * the scene.
 */
namespace Brindlemoor;

/// <summary>A chance event: when it can happen, how likely it is and what it does.</summary>
public sealed record EventData(
    string eventName, EventType eventType, Func<bool>? CanHappen, Func<float>? chancePerSecond, Action OnEvent)
{
    internal const string TreeTag = "Tree";

    private const string FlyingGiftPath = "GameResources/Event/FlyingGift";
    private const string FruitPath = "GameResources/Event/Fruits";
    /// <summary>
    /// Chances are for one rolled second: at a speed multiplier of 1 this comes to about one quake
    /// in an hour of rolls that pass the condition.
    /// </summary>
    private const float EarthquakeChance = 1 / 3600f;
    private const float FlyingGiftChance = 1 / 1800f;
    private const float StormChance = 1 / 1800f;
    /// <summary>
    /// Multiplied by the count of tagged trees: 100 trees give 100 / 18000, or a hit about every
    /// 180 rolls.
    /// </summary>
    private const float FruitChancePerTree = 1 / 18000f;
    private const float MildStormDensity = 2;
    private const float WildStormDensity = 10;
    private const float MildStormSeconds = 120;
    private const float WildStormSeconds = 60;
    private const float MaxStormStretch = 1.5f;

    public static readonly IReadOnlyList<EventData> DataList =
    [
        new("Earthquake", EventType.Earthquake, IsRockScarce, () => EarthquakeChance, Quake),
        new("Flying Gift", EventType.FlyingGift, After(Tutorial.SellGoods), () => FlyingGiftChance, SendGift),
        new("Particle Storm", EventType.ParticleStorm, After(Tutorial.PlaceFurniture), () => StormChance, Storm),
        new("Grow Fruit", EventType.GrowFruit, After(Tutorial.SellGoods), () => Scene.CountByTag(TreeTag) * FruitChancePerTree, GrowFruit),
    ];

    public static Template? FlyingGiftTemplate => Assets.Load<Template>(FlyingGiftPath);

    public static Template? FruitTemplate => Assets.Load<Template>(FruitPath);

    private static List<SceneObject> Trees => Scene.FindByTag(TreeTag);

    /// <summary>Rolls for one second. The chance follows the game's speed, so nothing happens in a pause.</summary>
    public bool TryTrigger()
    {
        if (CanHappen?.Invoke() != true)
        {
            return false;
        }
        var chance = (chancePerSecond?.Invoke() ?? 0) * TheGame.Get().GetSpeedMultiplier();
        // With a chance of 0 even a roll of exactly 0 must fail, hence the inclusive comparison.
        if (Chance.Value >= chance)
        {
            return false;
        }
        OnEvent();
        return true;
    }

    /// <summary>
    /// The manager is looked up inside the returned delegate, at each roll, and not while the
    /// static table is being built.
    /// </summary>
    private static Func<bool> After(Tutorial step) => () => TutorialManager.Instance.IsComplete(step);

    private static bool IsRockScarce() => GenerationManager.Existing?.ShouldEarthquakeHappen() ?? false;

    private static void Quake()
    {
        GenerationManager.Instance.RestoreStoneAndIron();
        ParticleManager.Existing?.StartEarthquake();
        UIManager.Existing?.BigNotification(Translator.Get("earthquake"));
    }

    private static void SendGift()
    {
        if (FlyingGiftTemplate is { } template)
        {
            template.Instantiate(Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            Log.Error($"The flying gift template is missing at {FlyingGiftPath}");
        }
    }

    private static void Storm()
    {
        // Squared, so that most storms are mild.
        var strength = MathF.Pow(Chance.Value, 2);
        // A roll of 0.5 gives strength 0.25: a base of 105 seconds, stretched to between 105 and
        // 157.5, at density 4. Stronger storms are denser but shorter.
        var seconds = Chance.Range(1, MaxStormStretch) * Maths.Lerp(MildStormSeconds, WildStormSeconds, strength);
        ParticleManager.Existing?.BoostSeasonEmissionRate(Maths.Lerp(MildStormDensity, WildStormDensity, strength), seconds);
    }

    private static void GrowFruit()
    {
        // One random tree is tried. If it already bears fruit, the event passes with no effect,
        // yet TryTrigger still returns true.
        if (Trees is not { Count: > 0 } trees)
        {
            Log.Warning("No trees found for Grow Fruit event");
        }
        else if (trees.GetRandom()?.Get<Tree>() is { HasFruit: false } tree && FruitTemplate is not null)
        {
            tree.CreateFruit();
        }
    }
}
