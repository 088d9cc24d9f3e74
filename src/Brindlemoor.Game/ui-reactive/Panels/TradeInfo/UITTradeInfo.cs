using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>The side panel of one trader: who pays on top, who sells below, and then the goods.</summary>
public sealed class UITTradeInfo : ReactivePanelBase<TradeInfoViewModel, UITTradeInfo.ViewState>
{
    // How often a held change looks whether the pointer has left the goods.
    private const float HoldCheckMs = 100;

    private readonly List<TradeItemCell> _cells = [];
    private readonly TraderRow? _topRow;
    private readonly TraderRow? _sellerRow;
    private readonly QuestSection? _topQuest;
    private readonly QuestSection? _sellerQuest;
    private readonly Element? _petsRow;
    private readonly TradeItemCell? _petFoodCell;
    private readonly IconLabel? _petCost;
    private readonly ScrollView? _scroll;
    private readonly Element? _grid;
    private ViewState _latest;
    private Shape? _shownShape;
    private IReadOnlyList<TradeItemCellData> _shownCells = [];
    private ScheduledItem? _holdCheck;

    public UITTradeInfo()
    {
        AddClass("info-panel--trade-info");
        Find<Element>(className: "info-panel__header")?.Shown = false;
        if (!this.LoadContent("Panels/TradeInfo/TradeInfo", Content))
        {
            return;
        }
        _topRow = Content.Find<TraderRow>("top-row");
        _sellerRow = Content.Find<TraderRow>("seller-row");
        _topQuest = Content.Find<QuestSection>("top-quest");
        _sellerQuest = Content.Find<QuestSection>("seller-quest");
        _petsRow = Content.Find("pets-row");
        _petFoodCell = Content.Find<TradeItemCell>("pet-food-cell");
        _petCost = Content.Find<IconLabel>("pet-cost");
        _grid = Content.Find("grid");
        _scroll = Content.Find<ScrollView>("scroll");
        _scroll.EnableMouseDragScroll();
    }

    public override PanelWidth SlotWidth => PanelWidth.Wide;

    /// <summary>
    /// Draws the trade, except a change that would move the goods while the pointer is over them or a press on them is
    /// on its way (a quest that comes or goes above them, a cell that goes from before another): that waits until the
    /// pointer has left, so a click acts on the goods that the player aimed at.
    /// </summary>
    public override void UpdateData(ViewState data)
    {
        if (_grid is null)
        {
            return;
        }
        _latest = data;
        var underPointer = _scroll is { } goods && (goods.IsHovered || goods.IsPressed);
        var shape = Shape.Of(data);
        var holdsTop = underPointer && _shownShape is { } shown && shown != shape;
        var holdsCells = underPointer && MovesCells(data.Cells);
        if (!holdsTop)
        {
            _shownShape = shape;
            ShowParties(data);
        }
        if (!holdsCells)
        {
            _shownCells = data.Cells;
            _grid.ShowRows(_cells, data.Cells);
        }
        if (holdsTop || holdsCells)
        {
            _holdCheck ??= Every(HoldCheckMs, () => UpdateData(_latest));
        }
        else
        {
            _holdCheck?.Pause();
            _holdCheck = null;
        }
    }

    private void ShowParties(ViewState data)
    {
        _topRow?.ShowIfAny(data.TopRow);
        _topQuest?.ShowIfAny(data.TopQuest);
        _sellerRow?.ShowIfAny(data.SellerRow);
        _sellerQuest?.ShowIfAny(data.SellerQuest);
        var showsPets = data.GridMode == SellerGridMode.Pets;
        _petsRow?.Shown = showsPets;
        if (showsPets)
        {
            _petFoodCell?.ShowIfAny(data.PetFoodCell);
            _petCost?.UpdateData(new IconLabelData(InlineIconSprites.Get(InlineIconType.Money), data.PetCostText, false));
        }
        _scroll?.Shown = data.GridMode != SellerGridMode.None;
        _grid?.SetClass("uit-trade-info__grid--pets", showsPets);
    }

    /// <summary>Whether another item would take the place of a cell that is shown; cells added or taken at the end move none.</summary>
    private bool MovesCells(IReadOnlyList<TradeItemCellData> cells)
    {
        var shown = Math.Min(cells.Count, _shownCells.Count);
        for (var i = 0; i < shown; i++)
        {
            if (cells[i].Icon != _shownCells[i].Icon)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnBind(TradeInfoViewModel vm) =>
        vm.PulseMoneySignal.Subscribe(_ => PulseMoney()).AddTo(Disposables);

    private void PulseMoney() => (_topQuest is { Shown: true } ? _topQuest.Find<TraderRow>() : _topRow)?.PulseMoney();

    /// <summary>What decides how much room the parties above the goods take.</summary>
    private readonly record struct Shape(bool TopRow, QuestShape? TopQuest, bool SellerRow, QuestShape? SellerQuest)
    {
        public static Shape Of(ViewState data) => new(
            data.TopRow is not null, QuestShape.Of(data.TopQuest), data.SellerRow is not null, QuestShape.Of(data.SellerQuest));
    }

    private readonly record struct QuestShape(bool HasQuest, bool IsFreeReward, bool Away, bool Labour, string? Dialog)
    {
        public static QuestShape? Of(QuestSectionData? quest) => quest is { } q
            ? new(q.HasQuest, q.IsFreeReward, !string.IsNullOrEmpty(q.AwayTimerText), q.LaborCost is not null, q.Dialog)
            : null;
    }

    /// <summary>Each party is either a plain row or a quest section; the other of the two is null.</summary>
    public readonly record struct ViewState(
        string? Title,
        Action? OnClose,
        TraderRowData? TopRow,
        QuestSectionData? TopQuest,
        TraderRowData? SellerRow,
        QuestSectionData? SellerQuest,
        SellerGridMode GridMode,
        IReadOnlyList<TradeItemCellData> Cells,
        string? PetCostText,
        TradeItemCellData? PetFoodCell) : IPanelChromeViewState;
}
