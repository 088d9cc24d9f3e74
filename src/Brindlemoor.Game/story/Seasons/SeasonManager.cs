/*
 * Derives the date from play time instead of counting days, so only the starting moment has to be
 * saved. OnStart fixes that moment, or waits for the first colonist, and then a timer recomputes
 * the date every second. When the day number changes, the update raises OnSeasonChanged for a new
 * season and shows the popups that are due. SeasonTime does the arithmetic with the constants and
 * the season table kept here.
 */
namespace Brindlemoor;

/// <summary>Turns the play time since the first villager came into a calendar, and announces its seasons.</summary>
[Saved(nameof(SeasonCycleStartTimeSeconds), nameof(SeasonsStartedAtTimePlayed))]
public sealed class SeasonManager : SceneSingleton<SeasonManager>
{
    /// <summary>
    /// A position in SeasonDataDictionary, not a SeasonType value: Spring is at 0, so the calendar
    /// opens in Summer.
    /// </summary>
    public const int StartingSeasonIndex = 1;
    public const int RealSecondsPerSeasonDay = 360;
    public const int SeasonDaysPerSeason = 20;
    /// <summary>
    /// 360 × 20 = 7,200 seconds. After 7,199 it is day 20 of Summer; at 7,200 it is day 1 of Fall.
    /// </summary>
    public const int RealSecondsPerSeason = RealSecondsPerSeasonDay * SeasonDaysPerSeason;
    public const int DebugSeasonMultiplier = 100;

    public static readonly IReadOnlyList<int> NotificationDays = [5, 10, 15, 20];

    /// <summary>
    /// The order of the rows is the order of the year, because NextSeason and SeasonTime step
    /// through them by index.
    /// </summary>
    public static readonly OrderedDictionary<SeasonType, SeasonData> SeasonDataDictionary = new(
        new SeasonData[]
        {
            new(SeasonType.Spring, InlineIconType.Spring, growth: 0.1f, planting: 0.1f, trees: 0.4f),
            new(SeasonType.Summer, InlineIconType.Summer, growth: 0.25f, planting: 0.25f, trees: 0.05f),
            new(SeasonType.Fall, InlineIconType.Fall, growth: -0.2f, planting: -0.2f, trees: -0.5f),
            new(SeasonType.Winter, InlineIconType.Winter, growth: -0.6f, planting: -0.6f, trees: -0.96f),
        }.Select(season => KeyValuePair.Create(season.Type, season)));

    public int SeasonCycleStartTimeSeconds;

    /// <summary>The play time at which the first villager was there; 0 until then.</summary>
    public int SeasonsStartedAtTimePlayed;

    public event Action<SeasonData>? OnSeasonChanged;

    private static SeasonData? _bestGrowthSeason;

    /// <summary>The season that it always is indoors: the first with the strongest growth.</summary>
    public static SeasonData BestGrowthSeason =>
        _bestGrowthSeason ??= SeasonDataDictionary.Values.MaxBy(season => Modifier.Apply(1, season.GrowthSpeedModifier))!;

    public static Modifier BestGrowthSeasonModifier => BestGrowthSeason.GrowthSpeedModifier;

    public SeasonTime Time { get; private set; } = new(0);

    public SeasonData Season => Time.Season;

    public SeasonType SeasonType => Time.SeasonType;

    public static SeasonData? GetSeason(SeasonType type) => SeasonDataDictionary.GetValueOrDefault(type);

    public static SeasonData NextSeason(SeasonType type)
    {
        // The remainder wraps the year: Winter at 3 leads to (3 + 1) % 4 = 0, Spring. A type
        // without a row has index -1 and so gives Spring too.
        return SeasonDataDictionary.GetAt((SeasonDataDictionary.IndexOf(type) + 1) % SeasonDataDictionary.Count).Value;
    }

    /// <summary>Starts the calendar now if anybody lives here, or else with the first who does.</summary>
    public void HandleSeasonStartTime()
    {
        if (SeasonsStartedAtTimePlayed != 0)
        {
            return;
        }
        if (ColonistManager.ColonistCount() > 0)
        {
            StartSeasons();
        }
        else
        {
            // This handler stays subscribed and runs for later colonists as well; the check in
            // StartSeasons keeps the first start time.
            ColonistManager.Instance.OnRegisterColonist += _ => StartSeasons();
        }
    }

    public void UpdateSeasonTime()
    {
        if (SeasonsStartedAtTimePlayed == 0)
        {
            return;
        }
        var before = Time;
        var elapsed = TheGame.Get().TimeSpentPlayingRun - SeasonsStartedAtTimePlayed;
        // The start was rounded up, so elapsed can be just below zero at first: a start at 12.3 is
        // stored as 13, giving -0.7, which rounds up to 0 and day 1.
        Time = new SeasonTime(Maths.CeilToInt(DebugConfig.FastSeasons ? elapsed * DebugSeasonMultiplier : elapsed));
        if (GetSeason(before.SeasonType) is null)
        {
            // Coming from no date at all, the season is news whatever the day.
            OnSeasonChanged?.Invoke(Season);
            return;
        }
        // The timer calls this every second, so without this exit the popups below would repeat
        // all day.
        if (before.Day == Time.Day)
        {
            return;
        }

        if (before.SeasonType != SeasonType)
        {
            OnSeasonChanged?.Invoke(Season);
        }
        if (Time.Day == 1)
        {
            UIManager.Existing?.CreateSeasonEventPopup();
        }
        if (NotificationDays.Contains(Time.Day))
        {
            UIManager.Existing?.BigNotification(
                Translator.Get("season_days", Season.InlineIcon.Full, $"{Time.Day}", $"{SeasonDaysPerSeason}"));
        }
    }

    protected override void OnStart()
    {
        // Subscribed before the first update, so that a season change found there already recolors
        // the trees.
        OnSeasonChanged += RecolorTrees;
        HandleSeasonStartTime();
        UpdateSeasonTime();
        Owner.Add<GameTimer>().Construct(UpdateSeasonTime, 1, repeating: true);
        // Raised whatever the update found, since a game loaded in Summer differs in no season
        // from the initial date and would announce nothing. Listeners may therefore hear the same
        // season twice.
        OnSeasonChanged?.Invoke(Season);
    }

    private static void RecolorTrees(SeasonData season)
    {
        foreach (var tree in Scene.FindByTag(EventData.TreeTag))
        {
            tree.Get<Tree>()?.ChangeColor(season);
        }
    }

    private void StartSeasons()
    {
        if (SeasonsStartedAtTimePlayed == 0)
        {
            // Rounding up keeps any positive play time at 1 or more, as 0 means not started.
            SeasonsStartedAtTimePlayed = Maths.CeilToInt(TheGame.Get().TimeSpentPlayingRun);
        }
    }
}
