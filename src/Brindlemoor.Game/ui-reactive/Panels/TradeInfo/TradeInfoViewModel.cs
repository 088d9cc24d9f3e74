/*
 * Gathers a trader, the village stock and the trader's quest into one view state, which is rebuilt
 * whenever a watched source changes. The constructor tells the trader manager that the panel is
 * open and Dispose tells it that it has closed, so the two must stay paired. BuildViewState picks
 * the layout: a buying trader lists the village's goods, a selling one its own goods or pets. The
 * other parts of the class make the cells and the quest section. Money pulses travel beside the
 * state, through a subject of their own.
 */
using R3;
using Trader = Brindlemoor.Trader;

namespace Gromkin.UI;

/// <summary>One trader's panel: the side that pays, the side that sells, the goods and the trader's quest.</summary>
public sealed partial class TradeInfoViewModel : IRenderable<UITTradeInfo.ViewState>, IDisposable
{
    private readonly Trader? _trader;
    private readonly NPC? _npc;
    private readonly TraderManager _traderManager;
    private readonly UIStateManager _uiStateManager;
    private readonly Subject<Unit> _pulseMoney = new();

    // Made once, so that every rebuild hands the view the same actions.
    private readonly Action _close;
    private readonly Action<Vector2?> _completeQuest;
    private readonly Action _requestMoneyPulse;
    private readonly Action _openLaborPicker;
    /// <summary>
    /// Null means not sampled yet; rebuilds reuse the text so that it doesn't change while the
    /// panel is open.
    /// </summary>
    private string? _noQuestDialog;
    /// <summary>
    /// Stays on while the thanks are shown, so rebuilds keep the happy face.
    /// </summary>
    private bool _showPostCompleteFace;

    // The goods in the order that the grid has shown them since the panel opened.
    private readonly List<ItemData> _goodsShown = [];

    public TradeInfoViewModel(PanelIntent.Trade? intent, UIStateManager uiStateManager, TraderManager traderManager)
    {
        _trader = intent?.Trader;
        _npc = _trader?.NPC;
        _uiStateManager = uiStateManager;
        _traderManager = traderManager;
        // Goes on without a trader: the panel then shows a bare state that can still be closed.
        if (_trader is null)
        {
            CrashLog.Error("[TradeInfoViewModel..ctor] illegal state: intent carries no Trader");
        }
        _close = _uiStateManager.BackToDefault;
        _completeQuest = OnCompleteQuest;
        _requestMoneyPulse = RequestMoneyPulse;
        _openLaborPicker = () => _uiStateManager.OpenLaborPick(_npc);
        traderManager.OnTradeInfoOpened(_trader);
        if (_npc?.quest is not null)
        {
            // The player has found the quest, so the trader's hints about it are no longer needed.
            DialogManager.Instance.Dialogs.RemoveAll(dialog => dialog.NpcSpeaker == _npc && dialog.RemoveWhenClosed);
        }
        // Stays below the action fields, because the states carry them. A missing trader was
        // logged above, so its inventory is swapped for an empty source rather than logged again.
        // Pet purchases matter only to the pet seller, whose price and locks depend on them.
        ViewState = Changes.Rebuild(
            BuildViewState,
            InventoryChanges(VillageStock),
            Changes.OfTradeData(traderManager),
            Changes.OfTrackedGoal(),
            _trader is null ? Observable.Empty<Unit>() : InventoryChanges(_trader.Inventory),
            Changes.OfQuest(_npc),
            _trader?.Type == TraderType.PET_SELLER ? PetPurchases(PetManager.Instance) : Observable.Empty<Unit>());
    }

    /// <summary>
    /// Carries whole states, so the view needs no knowledge of which source changed.
    /// </summary>
    public Observable<UITTradeInfo.ViewState> ViewState { get; }

    /// <summary>Ticks when the player clicks something that the trader cannot pay for.</summary>
    public Observable<Unit> PulseMoneySignal => _pulseMoney;

    private static Inventory? VillageStock => InventoryManager.Instance.Global;

    public void OnCompleteQuest(Vector2? rewardSourceScreenPos) =>
        _traderManager.CompleteNPCQuest(_npc, rewardSourceScreenPos, 0);

    public void RequestMoneyPulse() => _pulseMoney.OnNext(Unit.Default);

    /// <summary>
    /// Needed even for a panel that had no trader, since the constructor reports the opening in
    /// that case too.
    /// </summary>
    public void Dispose()
    {
        _traderManager.OnTradeInfoClosed(_trader);
        _pulseMoney.Dispose();
    }

    private static Observable<Unit> InventoryChanges(Inventory? inventory)
    {
        // Logs and carries on, leaving it to Changes.Of to deal with the null.
        if (inventory is null)
        {
            CrashLog.Error("[TradeInfoViewModel.InventoryChanges] illegal state: inventory is null");
        }
        return Changes.Of(inventory);
    }

    /// <summary>
    /// Drops the pet and the villager and keeps just the tick, as a rebuild reads the current
    /// values itself.
    /// </summary>
    private static Observable<Unit> PetPurchases(PetManager pets) => Observable.FromEvent<Action<Pet, Colonist>>(
        tick => (_, _) => tick(), tick => pets.OnPetPurchase += tick, tick => pets.OnPetPurchase -= tick);

    private UITTradeInfo.ViewState BuildViewState()
    {
        // The base for the layouts below, with empty values in place of nulls, so each branch sets
        // just what it shows.
        var bare = new UITTradeInfo.ViewState { Title = "", OnClose = _close, Cells = [], PetCostText = "" };
        if (_trader is not { Data: { } data } trader)
        {
            CrashLog.Error(
                $"[TradeInfoViewModel.BuildViewState] illegal state: trader or TraderData is null for {_trader?.Type}");
            return bare;
        }
        // The trader pays here, so its money stands in the quest row on top and the village's row
        // shows no wealth.
        if (data.IsBuyer)
        {
            return bare with
            {
                TopQuest = BuildQuestSection(trader, MoneyIn(trader.Inventory)),
                SellerRow = TraderRowData.VillageBuyer(null),
                GridMode = SellerGridMode.Standard,
                Cells = BuildStandardCells(trader, VillageStock, isPlayerBuying: false),
            };
        }
        // The village pays here, so the wealth moves to its row and the trader's quest row gets
        // none.
        var selling = bare with
        {
            TopRow = TraderRowData.VillageBuyer(MoneyIn(VillageStock)),
            SellerQuest = BuildQuestSection(trader, wealth: null),
        };
        // The pet price and the food cell are filled for the pet seller alone; other sellers keep
        // the bare values.
        return trader.Type == TraderType.PET_SELLER
            ? selling with
            {
                GridMode = SellerGridMode.Pets,
                Cells = BuildPetCells(),
                PetCostText = $"{PetManager.Instance.NextPetCost}",
                PetFoodCell = BuildPetFoodCell(trader),
            }
            : selling with
            {
                GridMode = SellerGridMode.Standard,
                Cells = BuildStandardCells(trader, trader.Inventory, isPlayerBuying: true),
            };
    }

    /// <summary>
    /// No inventory and no currency entry both count as 0, so a trader without money locks goods of
    /// any positive value.
    /// </summary>
    private static int MoneyIn(Inventory? inventory) => inventory?.GetCurrency()?.quantity ?? 0;
}
