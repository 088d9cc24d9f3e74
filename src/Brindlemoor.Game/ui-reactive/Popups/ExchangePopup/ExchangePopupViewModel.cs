/*
 * Keeps the chosen quantity of a trade and rebuilds the whole view state whenever that choice, the
 * village's or the trader's inventory, or the tracked goal changes. Step buttons write the choice,
 * and everything else reads it through Quantity, which caps it at the current maximum. Confirm
 * hands the capped amount to the trader manager.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Holds the quantity of one purchase or sale, and follows both parties' stock while the player picks it.</summary>
public sealed class ExchangePopupViewModel : IRenderable<UITExchangePopup.ViewState>, IDisposable
{
    private static readonly int[] StepDeltas = [100, 10, 1, -1, -10, -100];

    private readonly ExchangeNotification _request;
    private readonly TraderManager _traderMgr;
    private readonly ReactiveProperty<int> _quantity = new(0);

    public ExchangePopupViewModel(ExchangeNotification n, TraderManager traderMgr)
    {
        _request = n;
        _traderMgr = traderMgr;
        // A ReactiveProperty sends its current value on subscription, so the first state arrives
        // without waiting for a change.
        ViewState = Observable
            .Merge(
                _quantity.AsUnitObservable(),
                InventoryChanges(InventoryManager.Instance.Global),
                InventoryChanges(n.Trader.Inventory),
                Changes.OfTrackedGoal())
            .Select(_ => BuildViewState());
    }

    public Observable<UITExchangePopup.ViewState> ViewState { get; }

    /// <summary>
    /// The floor of 0 also keeps Math.Clamp in Step from throwing, as it does when the maximum is
    /// below the minimum.
    /// </summary>
    private int MaxQuantity =>
        Math.Max(_traderMgr.GetMaxQuantity(_request.Trader, _request.Item, _request.IsPlayerBuying), 0);

    /// <summary>The choice outlasts a dip in the stock, but only this much of it is shown and traded.</summary>
    private int Quantity => Math.Min(_quantity.Value, MaxQuantity);

    public void Dispose() => _quantity.Dispose();

    /// <summary>Ticks at each change of an inventory; never, for none.</summary>
    private static Observable<Unit> InventoryChanges(Inventory? inventory) => Changes.Of(inventory);

    /// <summary>A step is on offer when there is room in its direction that no smaller step already covers.</summary>
    internal static bool CanStep(int delta, int quantity, int max)
    {
        // With 50 chosen of 57 the room upwards is 7: +1 and +10 are on offer, the latter stopping
        // at 57, but +100 is not, since +10 already covers the room.
        var room = delta > 0 ? max - quantity : quantity;
        return room > 0 && !StepDeltas.Any(smaller => smaller >= room && smaller < Math.Abs(delta));
    }

    private UITExchangePopup.ViewState BuildViewState()
    {
        var (item, isBuying) = (_request.Item.item, _request.IsPlayerBuying);
        // Read once, so that the texts, the total and the step buttons of one state agree.
        var (quantity, max) = (Quantity, MaxQuantity);
        var unitCost = _traderMgr.GetItemCost(_request.Trader, item, isBuying);
        var wanted = TrackManager.Target.UseTrader;
        // The pips guide a player whose tracked goal needs this type of trader: to the stepper at
        // quantity 0, then to the confirm button.
        var tracking = wanted != TraderType.INVALID && wanted == _request.Trader.Data?.TraderType;
        return new(
            Title: Translator.Get(isBuying ? "buy" : "sell"),
            HeaderItem: null,
            Item: FramedItemData.Of(item),
            ItemName: item.LocalizedTitle,
            UnitCost: unitCost,
            Description: isBuying ? Translator.Get(item.desc) : "",
            Quantity: quantity,
            MaxQuantity: max,
            TotalMoneyDelta: unitCost * (isBuying ? -quantity : quantity),
            CanConfirm: quantity > 0,
            IsPlayerBuying: isBuying,
            StepButtons: [.. StepDeltas.Select(ButtonFor)],
            ShowConfirmPip: tracking && quantity > 0,
            ShowStepperPip: tracking && quantity == 0,
            OnConfirm: Confirm,
            OnDismiss: () => _traderMgr.DismissNotification(_request.Id));

        StepButton ButtonFor(int delta) => new(delta, Visible: true, CanStep(delta, quantity, max), () => Step(delta));
    }

    /// <summary>
    /// Steps start from the capped quantity: with 80 chosen and the maximum down to 50, -1 gives
    /// 49, not 79.
    /// </summary>
    private void Step(int delta) => _quantity.Value = Math.Clamp(Quantity + delta, 0, MaxQuantity);

    private void Confirm(Vector2 fromScreenPos)
    {
        // The cap is worked out again at the click, and a quantity of 0 trades nothing.
        if (Quantity is > 0 and var quantity)
        {
            _traderMgr.ExecuteExchange(_request.Id, quantity, fromScreenPos);
        }
    }
}
