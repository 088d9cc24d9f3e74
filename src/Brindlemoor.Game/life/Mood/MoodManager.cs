/*
 * Follows the average mood of the village and compares its highest value with a list of population
 * targets. Each update refreshes the average, raises the record if it is beaten, and runs two
 * timers: one reapplies the scarcity and pet modifiers, the other logs a mood sample. The number
 * of unlocked villagers decides which target is next, so unlocking one moves the goal on without
 * any stored index. Readiness rests on the saved record rather than the present average, so a
 * later fall in mood does not undo it.
 */
using System.Globalization;

namespace Brindlemoor;

/// <summary>The mood of the village as a whole, which is what brings new villagers.</summary>
[Saved(nameof(HighestAverageMood))]
public partial class MoodManager : SceneSingleton<MoodManager>, ISave
{
    public const float MOOD_SAMPLE_INTERVAL_SECONDS = 300;

    private const int BucketSize = 10;
    private const int LastBucket = 100;

    /// <summary>
    /// Starts below the lowest possible mood, so even an average of 0 sets a first record.
    /// </summary>
    public float HighestAverageMood = -1;
    public float SlowUpdatesPerSecond = 0.25f;

    /// <summary>Its needs are the ones that are tested for scarcity.</summary>
    public Template ColonistTemplate = null!;

    private float update_timer;
    private float moodSampleTimer;

    public float AverageMood { get; private set; }
    public float AverageTargetMood => Average(static mood => mood.TargetMood) ?? 0;
    public MoodDirection Direction => ColonistMood.DirectionOf(AverageMood, AverageTargetMood);

    /// <summary>The targets that are still to be reached.</summary>
    public List<float> PopulationTargets => [.. AllTargets.Skip(TargetsPassed)];

    /// <summary>
    /// With 3 villagers unlocked, 2 targets are passed and the one at index 2 is next. Null means
    /// that none is left.
    /// </summary>
    public float? NextTarget => AllTargets is var all && TargetsPassed < all.Count ? all[TargetsPassed] : null;

    public static int RemainingTargetCount => Math.Max(0, AllTargets.Count - TargetsPassed);
    /// <summary>
    /// A null target compares as false, so nobody is ready once the targets run out.
    /// </summary>
    public bool ColonistReadyToUnlock => NextTarget <= HighestAverageMood;

    private static int UnlockedCount => ColonistManager.Instance.UnlockedColonists.Count;

    // The first villager needs no target.
    private static int TargetsPassed => Math.Max(0, UnlockedCount - 1);

    private static List<float> AllTargets
    {
        get
        {
            var targets = GameData.Get().MoodConfig.PopulationTargets;
            if (targets is null)
            {
                CrashLog.Error("[MoodManager.PopulationTargets] MoodConfig.PopulationTargets is null");
            }
            // A missing list is logged at each read and then treated as having no targets.
            return targets ?? [];
        }
    }

    /// <summary>
    /// Rounds down, not to nearest: 3.7 gives "3" and -0.5 gives "-1". The sign is chosen before
    /// rounding, so 0.5 can show as "+0".
    /// </summary>
    public static string FormatMood(float mood, bool showSign = false) =>
        (showSign && mood > 0 ? "+" : "") + Maths.FloorToInt(mood).ToString(CultureInfo.InvariantCulture);

    public static string GetMoodBucketLabel(float mood)
    {
        // The top of a bucket belongs to it: 37 and 40 both give "30-40", while 41 gives "40-50".
        var top = BucketSize * Maths.CeilToInt(mood / BucketSize);
        return mood <= 0 ? "0" : mood > LastBucket ? "100+" : $"{top - BucketSize}-{top}";
    }

    protected override void OnUpdate()
    {
        var average = Average(static mood => mood.CurrentMood);
        AverageMood = average ?? 0;
        if (AverageMood > HighestAverageMood)
        {
            RaiseHighest();
        }

        update_timer += Clock.Delta;
        // The rate of 0.25 makes this run once more than 4 seconds have gathered.
        if (update_timer > 1 / SlowUpdatesPerSecond)
        {
            update_timer = 0;
            ApplyScarcity();
            ApplyPetMods();
        }

        moodSampleTimer += Clock.Delta;
        if (moodSampleTimer >= MOOD_SAMPLE_INTERVAL_SECONDS)
        {
            moodSampleTimer = 0;
            // With no villager that has a mood the average is null, and no sample is sent, so an
            // empty village is not counted as one with a mood of 0.
            if (average is not null)
            {
                AnalyticsManager.LogEvent(
                    "mood_sample", new EventParameter("mood_bucket", GetMoodBucketLabel(AverageMood)));
            }
        }
    }

    /// <summary>
    /// Villagers without a mood are left out of both sum and count. Null, rather than 0, tells
    /// callers that nobody was counted.
    /// </summary>
    private static float? Average(Func<ColonistMood, float> read)
    {
        var (sum, count) = (0f, 0);
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            if (villager.HasMood)
            {
                sum += read(villager.mood);
                count++;
            }
        }
        return count == 0 ? null : sum / count;
    }

    private static void ApplyPetMods()
    {
        var config = GameData.Get().MoodConfig;
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            // Nothing here takes the opposite modifier away when a pet comes or goes. That is left
            // to ApplyMod, so both records need to share a group other than NONE, or they would
            // pile up.
            villager.mood.AddMod(
                villager.character.Pet is { } pet ? config.HasPetMod.ToMoodMod(petName: pet.Name) : config.NoPetMod.ToMoodMod());
        }
    }

    private void RaiseHighest()
    {
        // Read before the record changes, so that the event below is logged only on crossing the
        // target and not at every new high after it.
        var wasReady = ColonistReadyToUnlock;
        HighestAverageMood = AverageMood;
        if (!ColonistReadyToUnlock)
        {
            return;
        }
        TutorialManager.Instance.Activate(Tutorial.FirstEverColonistUnlocked);
        if (!wasReady && NextTarget is { } target)
        {
            AnalyticsManager.LogEvent("mood_target_reached", new EventParameter("mood_target", target));
        }
    }

    private void ApplyScarcity()
    {
        // Scarcity is judged once per need on the template's prototype, then applied to every
        // registered villager alike.
        foreach (var need in ColonistTemplate.Prototype.Require<ColonistAttribute>().attributes)
        {
            if (need.UsesScarcity() && need.HasScarcity())
            {
                foreach (var villager in ColonistManager.Instance.RegisteredColonists)
                {
                    // A need without a scarcity modifier passes null, which AddMod accepts and
                    // ignores.
                    villager.mood.AddMod(need.ScarcityMoodMod?.ToMoodMod());
                }
            }
        }
    }
}
