using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>The side panel that lists the traders and the visitors, with the time until new goods arrive.</summary>
public sealed class UITTradeSummaryInfo : ReactivePanelBase<TradeSummaryViewModel, TradeSummaryViewState>
{
    // How often held rows look whether the pointer has left the list.
    private const float HoldCheckMs = 100;

    private readonly List<TraderSummaryRow> _traderRows = [];
    private readonly List<VisitorSummaryRow> _visitorRows = [];
    private readonly ScrollView? _list;
    private readonly Label? _timer;
    private readonly Element? _traderHost;
    private readonly Element? _visitorHost;
    private readonly Element? _forecastTile;
    private readonly Label? _forecastLabel;
    private IReadOnlyList<TraderSummaryRowData>? _lastTraders;
    private IReadOnlyList<VisitorSummaryRowData>? _lastVisitors;
    private IReadOnlyList<VisitorSummaryRowData>? _heldVisitors;
    // The visitors in the order their rows have stood since the panel opened.
    private readonly List<VisitorType> _shownOrder = [];
    private ScheduledItem? _holdCheck;

    public UITTradeSummaryInfo()
    {
        if (!this.LoadContent("Panels/TradeSummaryInfo/TradeSummaryInfo", Content))
        {
            return;
        }
        _timer = Content.Find<Label>("timer");
        _traderHost = Content.Find("traders");
        _visitorHost = Content.Find("visitors");
        _forecastTile = Content.Find("visitor-forecast");
        _forecastLabel = Content.Find<Label>("visitor-forecast-label");
        _list = Content.Find<ScrollView>("list");
        _list.EnableMouseDragScroll();
    }

    public override PanelWidth SlotWidth => PanelWidth.Wide;

    public override void UpdateData(TradeSummaryViewState data)
    {
        if (_list is null)
        {
            return;
        }
        _timer?.Text = data.NewItemsTimerText;
        _forecastTile?.Shown = !string.IsNullOrEmpty(data.VisitorForecastText);
        _forecastLabel?.Text = data.VisitorForecastText;
        if (!ReferenceEquals(data.Traders, _lastTraders))
        {
            _lastTraders = data.Traders;
            _traderHost?.ShowRows(_traderRows, data.Traders ?? []);
        }
        if (!ReferenceEquals(data.Visitors, _lastVisitors))
        {
            _lastVisitors = data.Visitors;
            ShowVisitors(KeepingShownOrder(data.Visitors ?? []));
        }
    }

    /// <summary>
    /// While the panel stays open, a visitor who comes back is put below the rows already standing rather than above
    /// one of them, so no row moves away from under a pointer that is on its way to it; the list takes the village's
    /// order again when the panel is next opened.
    /// </summary>
    private IReadOnlyList<VisitorSummaryRowData> KeepingShownOrder(IReadOnlyList<VisitorSummaryRowData> visitors)
    {
        int Place(VisitorSummaryRowData record) => _shownOrder.IndexOf(record.Type) is var at and >= 0 ? at : int.MaxValue;
        var ordered = visitors.OrderBy(Place).ToList();
        _shownOrder.Clear();
        _shownOrder.AddRange(ordered.Select(record => record.Type));
        return ordered;
    }

    /// <summary>
    /// Draws the visitors, unless that would put another visitor on a row while the pointer is over the list or a press
    /// on it is on its way: a click then acts on whoever the player aimed at. Such rows wait until the pointer has gone.
    /// </summary>
    private void ShowVisitors(IReadOnlyList<VisitorSummaryRowData> visitors)
    {
        if (_list is { } list && (list.IsHovered || list.IsPressed) && MovesRows(visitors))
        {
            _heldVisitors = visitors;
            _holdCheck ??= Every(HoldCheckMs, () => ShowVisitors(_heldVisitors!));
            ShowInPlace(visitors);
            return;
        }
        _heldVisitors = null;
        _holdCheck?.Pause();
        _holdCheck = null;
        _visitorHost?.ShowRows(_visitorRows, visitors);
    }

    /// <summary>
    /// Rows that keep their visitor while the others wait still show what that visitor asks now, so that a card never
    /// offers one wish while a click on it would pay another.
    /// </summary>
    private void ShowInPlace(IReadOnlyList<VisitorSummaryRowData> visitors)
    {
        foreach (var row in _visitorRows)
        {
            foreach (var record in visitors)
            {
                if (record.Type == row.Type)
                {
                    row.UpdateData(record);
                    break;
                }
            }
        }
    }

    private bool MovesRows(IReadOnlyList<VisitorSummaryRowData> visitors)
    {
        var shown = Math.Min(visitors.Count, _visitorRows.Count);
        for (var i = 0; i < shown; i++)
        {
            if (visitors[i].Type != _visitorRows[i].Type)
            {
                return true;
            }
        }
        // Rows added below or taken from the end leave the others where they are.
        return false;
    }

    /// <summary>Waits a tick, because the signal comes while the rows' next state is still being built.</summary>
    public void PlayJoinProgressFx(VisitorType type) =>
        NextTick(() => _visitorRows.Find(row => row.Type == type)?.PlayJoinProgressFx());

    protected override void OnBind(TradeSummaryViewModel vm) =>
        vm.VisitorQuestCompletedSignal.Subscribe(PlayJoinProgressFx).AddTo(Disposables);
}
