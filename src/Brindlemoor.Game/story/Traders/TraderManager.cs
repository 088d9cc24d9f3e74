/*
 * Keeps the traders and their daily cycle. OnStart schedules OpenForBusiness, which fills in
 * missing traders, catches up on a new day if the saved one is out of date, and then subscribes
 * OnNewDay to the day rollover. OnNewDay schedules the restock, reopens the daily level-up and
 * passes the day on to QuestManager. TraderLevel, raised by OnTrade, feeds the restocking, and
 * OnTradeDataChanged tells listeners when to read the state again.
 */
namespace Brindlemoor;

/// <summary>Owns the traders: opens them, restocks them every play day and counts the days on which the village traded.</summary>
[Saved(
    nameof(Traders), nameof(LastDayRefreshed), nameof(TraderLevel), nameof(hasLeveldUpToday),
    nameof(UnlockedGoodsSellerItems))]
public sealed partial class TraderManager : SceneSingleton<TraderManager>, ISave, INotificationSource
{
    public OrderedDictionary<TraderType, Trader> Traders = [];
    /// <summary>
    /// The start value of -1 matches no play day counted from zero, so a new game gets its first
    /// OnNewDay from OpenForBusiness.
    /// </summary>
    public int LastDayRefreshed = -1;

    /// <summary>The number of play days with a trade. Stocks and quests grow with it.</summary>
    public int TraderLevel;

    /// <summary>
    /// Saved along with the level, so that reloading in the middle of a day does not allow a second
    /// level-up.
    /// </summary>
    public bool hasLeveldUpToday;
    public OrderedSet<string> UnlockedGoodsSellerItems = [];

    public event Action? OnUnlockedTradersChanged;

    public event Action? OnTradeDataChanged;

    public ReactiveList<ExchangeNotification> ExchangeNotifications { get; } = new();

    public ReactiveList<NewTraderNotification> NewTraderNotifications { get; } = new();

    /// <summary>
    /// Builds a new list on each read, so adding to or removing from it does not touch Traders; the
    /// Trader objects themselves are shared.
    /// </summary>
    public List<Trader> TradersList => [.. Traders.Values];

    public List<Trader> UnlockedTraders => [.. Traders.Values.Where(trader => trader.Unlocked)];

    private Trader? GoodsSeller => Traders.GetValueOrDefault(TraderType.GOODS_SELLER);

    public OrderedDictionary<TraderType, Trader> GetInitialTraderData() => new(
        TraderData.DataList.Select(row => KeyValuePair.Create(row.TraderType, new Trader(row.TraderType, unlocked: false))));

    /// <summary>Brings the set of traders up to date, keeping those that a save holds.</summary>
    public void LoadNewTraders()
    {
        Traders.Remove(TraderType.WINTER_SELLER);
        foreach (var (type, trader) in GetInitialTraderData())
        {
            Traders.TryAdd(type, trader);
        }
    }

    public void InitNPCs()
    {
        // Only traders without an NPC are handled, so calling this again leaves existing figures
        // alone and retries those that failed.
        foreach (var trader in Traders.Values.Where(trader => trader.NPC is null))
        {
            trader.InitNPC();
            if (trader.NPC is null)
            {
                CrashLog.Error($"[TraderManager] NPC not created for Trader={trader.Type}");
            }
        }
    }

    public void UnlockTrader(Trader trader)
    {
        trader.SetUnocked(true);
        TutorialManager.Instance.Complete(Tutorial.UnlockFirstTrader);
        NewTraderNotifications.Add(new NewTraderNotification(trader));
        // The tracked goal was to unlock this trader and is now met; a target on anything else
        // stays.
        if (TrackManager.Target.UnlockTrader == trader.Type)
        {
            TrackManager.Target = default;
        }
        OnTradeDataChanged?.Invoke();
    }

    public void DismissNotification(Guid id)
    {
        // The caller passes only an id, so the second list is tried when the first does not know
        // it.
        if (!ExchangeNotifications.Dismiss(id))
        {
            NewTraderNotifications.Dismiss(id);
        }
    }

    public void OnNewDay()
    {
        // RestockAllTraders reads TraderLevel when it runs, not when it is scheduled here.
        this.RunAfterFrames(RestockAllTraders);
        hasLeveldUpToday = false;
        LastDayRefreshed = Village.PlayDay;
        QuestManager.Instance.OnNewDay();
    }

    public void OnNewTierRecord()
    {
        Restock(TraderType.GOODS_SELLER);
        Restock(TraderType.GOODS_BUYER);
    }

    public void Restock(TraderType type) => Traders.GetValueOrDefault(type)?.Restock(TraderLevel);

    public void RestockAllTraders()
    {
        foreach (var trader in Traders.Values)
        {
            trader.Restock(TraderLevel);
        }
        // Raised once after the loop, so listeners see every trader restocked. Restock for a
        // single type raises nothing itself.
        OnTradeDataChanged?.Invoke();
    }

    /// <summary>Puts an item on the goods seller's list, and into today's stock.</summary>
    public void UnlockedGoodsSellerItem(string itemId)
    {
        // The id is recorded even when the item or the goods seller is missing; only today's stock
        // then goes without it.
        UnlockedGoodsSellerItems.Add(itemId);
        if (ItemData.Get(itemId) is { } item)
        {
            GoodsSeller?.Inventory.AddItem(item, TraderData.GetGoodSellerItemQuantity(item, TraderLevel));
        }
    }

    public bool IsBulkTraderAvailibleAndSelling(ItemData item)
    {
        return GoodsSeller is { Available: true } seller && seller.Inventory.HasItem(item, 1);
    }

    public void CheckLockingSeasonalTrader(SeasonData season)
    {
        // This only locks: traders who are open in the new season keep the state they had.
        foreach (var trader in TradersList.Where(trader => !trader.Data.IsOpenIn(season.Type)))
        {
            trader.SetUnocked(false);
        }
    }

    /// <summary>
    /// The parameter goes unread and is there to fit the OnSeasonChanged event.
    /// </summary>
    public void CloseTradeUI(SeasonData season)
    {
        if (UIManager.Existing is { State: UIState.VIEW_TRADE or UIState.VIEW_TRADE_SUMMARY } ui)
        {
            ui.DefaultState();
        }
    }

    internal void AnnounceUnlockedTraders() => OnUnlockedTradersChanged?.Invoke();

    protected override void OnStart()
    {
        this.RunAfterFrames(OpenForBusiness);
        SeasonManager.Instance.OnSeasonChanged += CheckLockingSeasonalTrader;
        SeasonManager.Instance.OnSeasonChanged += CloseTradeUI;
    }

    protected override void OnDestroy() => TheGame.Existing?.onPlayDayRollover -= OnNewDay;

    private void OpenForBusiness()
    {
        // New traders must be in place before OnNewDay, whose restock covers whatever Traders
        // holds.
        LoadNewTraders();
        // A save from day 7 loaded on day 7 keeps its stock and its level-up flag; loaded on day 8
        // or on day 10, it gets one refresh.
        if (LastDayRefreshed != Village.PlayDay)
        {
            OnNewDay();
        }
        TheGame.Existing?.onPlayDayRollover += OnNewDay;
    }
}
