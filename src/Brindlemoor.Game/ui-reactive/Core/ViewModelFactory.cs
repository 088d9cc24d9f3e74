/*
 * Builds a fresh view and view model for each popup request or panel intent, and returns the pair
 * without binding it. BuildPopup chooses by the request's slot key, BuildPanel by the intent's
 * type, and both hand the view models their managers from the shared context. A new slot key or
 * intent type needs its own arm, since an unmatched one throws an ArgumentException. BuildPanel
 * treats a null intent as unmatched too, so callers have to deal with a closed panel before asking
 * for one.
 */
namespace Gromkin.UI;

/// <summary>The one place that knows which view and view model belong to a popup or a side panel.</summary>
public sealed class ViewModelFactory(UIContext ctx)
{
    /// <summary>
    /// Kept between popups, so that a search is needed only when no usable manager is held.
    /// </summary>
    private UIManager? _uiManager;

    /// <summary>
    /// Evaluated on each use rather than stored, so a manager that the context receives later takes
    /// over from the singleton.
    /// </summary>
    private TraderManager Traders => ctx.TraderManager ?? TraderManager.Instance;

    /// <summary>
    /// Follows the same rule as Traders: the context's manager wins, and the singleton serves only
    /// when the context has none.
    /// </summary>
    private PetManager Pets => ctx.PetManager ?? PetManager.Instance;

    /// <summary>
    /// The slot key and the record's type must agree, because the key alone decides the cast. A
    /// request with the BuyPet key that carries a NewPetNotification fails with an
    /// InvalidCastException, after its view has been constructed but before any view model exists.
    /// </summary>
    public (PopupBase View, IViewModel ViewModel) BuildPopup(PopupRequest request)
    {
        var record = request.Data;
        // Most arms differ only in the record type and the manager passed along. NewTrader and
        // NewVillager go through helpers, because their manager depends on the record or has to be
        // looked up first.
        return request.SourceSlot switch
        {
            PopupSlotKey.Stub => (
                new UITStubPopup(),
                new StubPopupViewModel((StubNotification)record, ctx.StubManager)),
            PopupSlotKey.CloudConflict => (
                new UITCloudConflictPopup(),
                new CloudConflictPopupViewModel((CloudConflictNotification)record, ctx.SaveManager!)),
            PopupSlotKey.CloudRecovery => (
                new UITCloudRecoverPopup(),
                new CloudRecoverPopupViewModel((CloudRecoveryNotification)record, ctx.SaveManager!)),
            PopupSlotKey.SaveSlots => (
                new UITSaveSlotPopup(),
                new SaveSlotPopupViewModel((SaveSlotNotification)record, ctx.SaveManager)),
            PopupSlotKey.Exchange => (
                new UITExchangePopup(),
                new ExchangePopupViewModel((ExchangeNotification)record, Traders)),
            PopupSlotKey.NewTrader => (
                new UITNewTraderPopup(),
                NewTraderPopup((NewTraderNotification)record)),
            PopupSlotKey.PetVariantPick => (
                new UITPetVariantPickPopup(),
                new PetVariantPickPopupViewModel((PetVariantPickNotification)record, Pets)),
            PopupSlotKey.BuyPet => (
                new UITBuyPetPopup(),
                new BuyPetPopupViewModel((BuyPetNotification)record, Pets)),
            PopupSlotKey.NewPet => (
                new UITNewPetPopup(),
                new NewPetPopupViewModel((NewPetNotification)record, Pets)),
            PopupSlotKey.AssignPet => (
                new UITAssignPetPopup(),
                new AssignPetPopupViewModel((AssignPetNotification)record, Pets)),
            PopupSlotKey.NewPetOwner => (
                new UITNewPetOwnerPopup(),
                new NewPetOwnerPopupViewModel((NewPetOwnerNotification)record, Pets)),
            PopupSlotKey.NewVillager => (
                new UITNewVillagerPopup(),
                new NewVillagerPopupViewModel((NewColonistNotification)record, ResolveUIManager())),
            PopupSlotKey.VillagerLeaving => (
                new UITVillagerLeavingPopup(),
                new VillagerLeavingPopupViewModel((VillagerLeavingNotification)record, ctx.QuestManager)),
            PopupSlotKey.VillagerReturn => (
                new UITVillagerReturnPopup(),
                new VillagerReturnPopupViewModel((VillagerReturnNotification)record, ctx.QuestManager)),
            _ => throw new ArgumentException($"Unknown PopupSlotKey: {request.SourceSlot}"),
        };
    }

    /// <summary>Gives neither for an intent that the classic interface serves.</summary>
    public (PanelBase? View, IViewModel? ViewModel) BuildPanel(PanelIntent? intent) => intent switch
    {
        PanelIntent.Stub stub => (
            new UITStubPanel(),
            new StubPanelViewModel(stub.Message, ctx.UIStateManager)),
        PanelIntent.Gatherable gatherable => (
            new UITGatherableInfo(),
            new GatherableInfoViewModel(() => GatherableSnapshot.From(gatherable.Target), ctx.UIStateManager)),
        PanelIntent.GatherablePreview preview => (
            new UITGatherableInfo(),
            new GatherableInfoViewModel(preview.Sampler, ctx.UIStateManager)),
        PanelIntent.Trade trade => (
            new UITTradeInfo(),
            new TradeInfoViewModel(trade, ctx.UIStateManager, Traders)),
        PanelIntent.TradeSummary => (
            new UITTradeSummaryInfo(),
            new TradeSummaryViewModel(ctx.UIStateManager)),
        PanelIntent.LaborPick pick => (
            new UITLaborPickPanel(),
            new LaborPickViewModel(pick, ctx.UIStateManager, ctx.QuestManager)),
        PanelIntent.LaborPickPreview preview => (
            new UITLaborPickPanel(),
            new LaborPickViewModel(preview.State)),
        PanelIntent.Legacy or PanelIntent.Inventory => (null, null),
        _ => throw new ArgumentException($"Unknown PanelIntent: {intent?.GetType().Name}"),
    };

    /// <summary>
    /// The record picks the manager: without a visitor the popup works on the context's
    /// TraderManager, with one on its VisitorManager. The trader manager is read from the context
    /// itself, not through Traders, so the singleton does not step in here.
    /// </summary>
    private NewTraderPopupViewModel NewTraderPopup(NewTraderNotification record) =>
        new(record, record.Visitor is null ? ctx.TraderManager : ctx.VisitorManager);

    /// <summary>
    /// Called only for the new villager popup. A failed lookup is logged and not thrown, so the
    /// popup is still built and its view model receives whatever the lookup gave.
    /// </summary>
    private UIManager? ResolveUIManager()
    {
        // The held manager is reused as long as OrNull yields it; otherwise the search runs again
        // and its result replaces the field. A failed search is therefore retried at the next new
        // villager popup.
        _uiManager = _uiManager.OrNull() ?? UIContext.FindManager<UIManager>();
        if (!_uiManager.Exists())
        {
            CrashLog.Error("[ViewModelFactory.ResolveUIManager] illegal state: no UIManager — "
                + "the new villager popup cannot be dismissed");
        }
        return _uiManager;
    }
}
