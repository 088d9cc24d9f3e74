/*
 * Prices trades and carries them out between a trader's inventory and the village stock.
 * RequestExchange queues a notification, and ExecuteExchange later finds it by id, checks the
 * quantity, moves goods and currency in opposite directions and dismisses the notification.
 * GetMaxQuantity and ExecuteExchange both take their price from GetItemCost and their two
 * inventories from Sides, so the limit and the payment rest on the same rules. OnTrade is shared
 * with quest completion and drives the trader level.
 */
namespace Brindlemoor;

// Prices, and the buying and selling itself.
public sealed partial class TraderManager
{
    private const int EasyPetFoodPrice = 25;

    public void RequestExchange(Trader trader, ItemSet item, bool isPlayerBuying)
    {
        ExchangeNotifications.Add(new ExchangeNotification(trader, item, isPlayerBuying));
    }

    /// <summary>The price of one unit, never below 1.</summary>
    public int GetItemCost(Trader trader, ItemData item, bool isPlayerBuying)
    {
        // A trader buying from the village pays the plain trade value; neither the pacing
        // multiplier nor the trader's own one applies.
        if (!isPlayerBuying)
        {
            return Math.Max(item.GetTradeValue(), 1);
        }
        // This flat price bypasses both multipliers, and only for the player's purchases.
        if (item == ItemData.GetPetFood()
            && ABTestManager.Instance.IsTestGroupActive(ABTestType.MuchEasierVictory, ABTestGroup.B))
        {
            return EasyPetFoodPrice;
        }
        // Fractions round up: a trade value of 3 with multipliers 1.5 and 1.1 makes 4.95, so the
        // price is 5.
        var price = item.GetTradeValue() * PacingConfig.SellerCostMultiplier * trader.Data.PriceMultiplier;
        return Math.Max(Maths.CeilToInt(price), 1);
    }

    /// <summary>As many units as the one side holds and the other can pay for.</summary>
    public int GetMaxQuantity(Trader trader, ItemSet item, bool isPlayerBuying)
    {
        var (holder, payer) = Sides(trader, isPlayerBuying);
        // Whole-number division drops the remainder: 100 currency at a price of 30 pays for 3
        // units. GetItemCost returns at least 1, so the divisor is never zero.
        var affordable = payer.CountItem(GameData.Get().Currency) / GetItemCost(trader, item.item, isPlayerBuying);
        return Math.Min(holder.CountItem(item.item), affordable);
    }

    /// <summary>Carries out a requested exchange, whole or not at all.</summary>
    public void ExecuteExchange(Guid id, int quantity, Vector2 flyFromScreenPos)
    {
        if (ExchangeNotifications.FirstOrDefault(each => each.Id == id) is not { } exchange)
        {
            CrashLog.Error($"[TraderManager.ExecuteExchange] illegal state: unknown notification id {id}");
            return;
        }
        var (trader, item, buying) = (exchange.Trader, exchange.Item.item, exchange.IsPlayerBuying);
        // The limit is worked out anew because either inventory may have changed since the
        // request. A negative quantity must be refused here, as Move would then run backwards.
        if (quantity <= 0 || quantity > GetMaxQuantity(trader, exchange.Item, buying))
        {
            CrashLog.Error($"[TraderManager.ExecuteExchange] illegal state: quantity={quantity} for item {item.id}");
            return;
        }

        if (TrackManager.Target.UseTrader == trader.Type)
        {
            TrackManager.Target = default;
        }
        OnTrade();

        var (holder, payer) = Sides(trader, buying);
        // Buying 3 units at 5 moves 3 items from trader to village and 15 currency from village to
        // trader.
        var total = quantity * GetItemCost(trader, item, buying);
        Move(item, quantity, from: holder, to: payer);
        Move(GameData.Get().Currency, total, from: payer, to: holder);

        if (buying && item.icon is not null && GameData.Get().SkillBooks.ContainsKey(item))
        {
            var icons = UIManager.GetFlyingIconCount(quantity);
            UIManager.Existing?.CreateFlyingIconSeriesToTaskButton(item.icon, flyFromScreenPos, icons, 0);
        }
        // OnTrade has raised this event already, but before the goods moved. Listeners need it
        // again to see the new inventories.
        OnTradeDataChanged?.Invoke();
        UpdateExchangeTutorials(exchange, quantity, total);
        DismissNotification(id);
    }

    /// <summary>Counts an exchange or a completed quest. The first of a play day raises the trader level.</summary>
    public void OnTrade()
    {
        // OnNewDay clears the flag, so five trades on one day raise the level by one.
        if (!hasLeveldUpToday)
        {
            hasLeveldUpToday = true;
            TraderLevel++;
            AnalyticsManager.LogEvent($"new_trader_level_{TraderLevel}");
        }
        OnTradeDataChanged?.Invoke();
    }

    private static (Inventory Holder, Inventory Payer) Sides(Trader trader, bool isPlayerBuying)
    {
        return isPlayerBuying ? (trader.Inventory, Village.Stock) : (Village.Stock, trader.Inventory);
    }

    private static void Move(ItemData item, int quantity, Inventory from, Inventory to)
    {
        // Holdings are not checked here; ExecuteExchange has already compared the quantity with
        // GetMaxQuantity.
        from.AddItem(item, -quantity);
        to.AddItem(item, quantity);
    }

    private static void UpdateExchangeTutorials(ExchangeNotification exchange, int quantity, int total)
    {
        if (!exchange.IsPlayerBuying)
        {
            TutorialManager.Existing?.PlayerStatistics.MoneyEarnedFromTrade += total;
            return;
        }
        var item = exchange.Item.item;
        if (item == GameData.Get().Beer)
        {
            TutorialManager.Instance.Complete(Tutorial.BuyBeer);
        }
        // This check and the trader check below are independent: a skill book bought from the
        // goods seller counts as units in one statistic and as money in the other.
        if (GameData.Get().SkillBooks.ContainsKey(item))
        {
            TutorialManager.Instance.Complete(Tutorial.BuyBook);
            TutorialManager.Existing?.PlayerStatistics.BooksPurchased += quantity;
        }
        if (exchange.Trader.Type == TraderType.GOODS_SELLER)
        {
            TutorialManager.Existing?.PlayerStatistics.MoneySpentOnGoods += total;
        }
    }
}
