/*
 * Builds the row data for one trader and handles a click on that row. BuildState calls
 * BuildTraderRow for each trader at every rebuild, and the row gets a click action from
 * _traderClicks. That action holds the trader, not a copy of its state, so a click acts on the
 * lock state of that moment.
 */
using Trader = Brindlemoor.Trader;

namespace Gromkin.UI;

public sealed partial class TradeSummaryViewModel
{
    /// <summary>
    /// INVALID means that no trader is sought, so it must match none, not even a trader of that
    /// type.
    /// </summary>
    private static bool Names(TraderType goal, Trader trader) => goal != TraderType.INVALID && goal == trader.Type;

    private TraderSummaryRowData BuildTraderRow(Trader trader)
    {
        var goal = TrackManager.Target;
        var canUnlock = trader.CanBeUnlocked();
        var reason = trader.Unlocked ? null : LockManager.Instance.GetLockedReason(trader);
        return new(
            Face: trader.Data?.NPCInfo?.GetFaceSprite(NPCEmotion.Neutral),
            Name: $"{trader.Name}\n{trader.Data?.Suffix}",
            ShowsBuyIcon: true,
            ShowsSellIcon: true,
            BuyIcon: trader.Data?.BuyGoodsSprite,
            SellIcon: trader.Data?.SellGoodsSprite,
            Lock: new LockOverlayData(!trader.Unlocked, reason, canUnlock, OnClick: null),
            CanUnlock: canUnlock,
            ShowPip: Names(goal.UseTrader, trader) || Names(goal.UnlockTrader, trader),
            Glow: !trader.Unlocked && canUnlock,
            OnClick: GetTraderClick(trader));
    }

    private Action GetTraderClick(Trader trader) =>
        _traderClicks.TryGetValue(trader, out var click) ? click : _traderClicks[trader] = () => OnTraderRowClicked(trader);

    private void OnTraderRowClicked(Trader trader)
    {
        if (trader.Unlocked)
        {
            _uiStateManager.OpenTrade(trader);
        }
        else if (trader.CanBeUnlocked())
        {
            _traders.UnlockTrader(trader);
            // Leaves before the goal check below, so a click that unlocks keeps the tracked goal.
            return;
        }
        if (Names(TrackManager.Target.UnlockTrader, trader))
        {
            TrackManager.Target = default;
        }
    }
}
