/*
 * Supplies the state stream of the trade summary panel and keeps it current. A change to visitors,
 * their quests, the global inventory, traders or the tracked goal runs BuildState, which makes new
 * row lists. A separate timer stream only replaces the texts, so the lists stay the same objects
 * between rebuilds. Quest events reach the rebuild through _npcQuestChanged, whose sources are
 * subscribed anew whenever the visitors change. Dispose ends those subscriptions.
 */
using R3;
using Trader = Brindlemoor.Trader;

namespace Gromkin.UI;

/// <summary>Gathers every trader and every visitor now in the village into one list.</summary>
public sealed partial class TradeSummaryViewModel : IRenderable<TradeSummaryViewState>, IDisposable
{
    private static readonly TimeSpan TimerSamplePeriod = TimeSpan.FromSeconds(0.5);

    private readonly UIStateManager _uiStateManager;
    private readonly TraderManager _traders = TraderManager.Instance;
    private readonly VisitorManager _visitors = VisitorManager.Instance;
    private readonly Subject<VisitorType> _visitorQuestCompleted = new();
    private readonly Subject<Unit> _npcQuestChanged = new();
    /// <summary>
    /// Holds one subscription at a time: assigning a new one disposes the one before.
    /// </summary>
    private readonly SerialDisposable _npcQuestSubscriptions = new();
    private readonly Action _close;

    // Made once for each target, so that every rebuild hands the rows the same actions.
    private readonly Dictionary<Trader, Action> _traderClicks = [];
    private readonly Dictionary<Visitor, Action<Vector2?>> _visitorClicks = [];
    private readonly Dictionary<NPC, Action<Vector2?>> _questCompletes = [];
    private readonly Dictionary<NPC, Action> _laborPickers = [];

    public TradeSummaryViewModel(UIStateManager uiStateManager)
    {
        _uiStateManager = uiStateManager;
        _close = uiStateManager.BackToDefault;
        // Comes before the quest subscriptions, so that they are made from the visitor list it
        // leaves behind.
        _visitors.DismissDepartingVisitors();
        SubscribeNpcQuestEvents();
        var rows = Changes.Rebuild(
            BuildState,
            _npcQuestChanged,
            Observable
                .FromEvent(tick => _visitors.OnVisitorsChanged += tick, tick => _visitors.OnVisitorsChanged -= tick)
                .Do(_ => SubscribeNpcQuestEvents()),
            Changes.Of(InventoryManager.Instance.Global),
            Observable.FromEvent(
                tick => _traders.OnUnlockedTradersChanged += tick, tick => _traders.OnUnlockedTradersChanged -= tick),
            Changes.OfTradeData(_traders),
            Changes.OfTrackedGoal());
        // Looked at twice a second, but passed on only when the text differs from the last one.
        var timer = Changes.Rebuild(TimerText, Observable.Interval(TimerSamplePeriod)).DistinctUntilChanged();
        // The copy made by "with" shares the row lists, so the panel's reference check skips
        // redrawing rows on a timer change. Nothing is emitted until both streams have a value.
        ViewState = rows.CombineLatest(
            timer, (state, timerText) => state with { NewItemsTimerText = timerText, VisitorForecastText = ForecastText() });
    }

    public Observable<TradeSummaryViewState> ViewState { get; }

    /// <summary>Names each visitor who has completed a quest since the rows were last built.</summary>
    public Observable<VisitorType> VisitorQuestCompletedSignal => _visitorQuestCompleted;

    /// <summary>
    /// Unlocked decides who is listed, while IsUnlocked decides whether the row is drawn locked, so
    /// a listed visitor can still have a lock.
    /// </summary>
    private IEnumerable<Visitor> VisitorsInVillage => _visitors.VisitorsList.Where(visitor => visitor.Unlocked);

    public void Dispose()
    {
        // Goes first, so that no quest event is sent into a subject that is already disposed.
        _npcQuestSubscriptions.Dispose();
        _npcQuestChanged.Dispose();
        _visitorQuestCompleted.Dispose();
    }

    private static string TimerText() => Translator.Get("new_items_coming", TimeManager.GetTimeUntilTomorrow());

    private static string? ForecastText() => VisitorManager.Existing?.GetTodaysForecast() switch
    {
        VisitorForecast.MoreToday => Translator.Get("more_visitors_coming"),
        VisitorForecast.DoneForToday => Translator.Get("no_more_visitors_today"),
        _ => null,
    };

    /// <summary>
    /// Merges the quest changes of the visitors listed now; without a new call, a later arrival's
    /// quest would not trigger a rebuild.
    /// </summary>
    private void SubscribeNpcQuestEvents() => _npcQuestSubscriptions.Disposable =
        VisitorsInVillage.Select(visitor => Changes.OfQuest(visitor.NPC)).Merge().Subscribe(_npcQuestChanged.OnNext);

    /// <summary>
    /// The last two texts are left blank here, because CombineLatest fills them in before the state
    /// goes out.
    /// </summary>
    private TradeSummaryViewState BuildState() => new(
        Title: Translator.Get("trade"),
        OnClose: _close,
        Traders: [.. _traders.TradersList.Select(BuildTraderRow)],
        Visitors: [.. VisitorsInVillage.Select(BuildVisitorRow)],
        NewItemsTimerText: "",
        VisitorForecastText: null);
}
