using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>The side panel of one trader: who pays on top, who sells below, and then the goods.</summary>
public sealed class UITTradeInfo : ReactivePanelBase<TradeInfoViewModel, UITTradeInfo.ViewState>
{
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

    public override void UpdateData(ViewState data)
    {
        if (_grid is null)
        {
            return;
        }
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
        _grid.SetClass("uit-trade-info__grid--pets", showsPets);
        _grid.ShowRows(_cells, data.Cells);
    }

    protected override void OnBind(TradeInfoViewModel vm) =>
        vm.PulseMoneySignal.Subscribe(_ => PulseMoney()).AddTo(Disposables);

    private void PulseMoney() => (_topQuest is { Shown: true } ? _topQuest.Find<TraderRow>() : _topRow)?.PulseMoney();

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
