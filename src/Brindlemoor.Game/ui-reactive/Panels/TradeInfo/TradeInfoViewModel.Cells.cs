/*
 * Builds the cells of the trade grid, for ordinary goods and for pets, and the separate cell for
 * pet food. BuildStandardCells filters and sorts an inventory, settles which entry is tracked, and
 * lets KeepPlaces fix the order before it makes the cells. That order lives in _goodsShown for as
 * long as the view model does, so rebuilding is not free of side effects. It can also clear the
 * tracked goal. Clicks on goods go to the trader manager as exchange requests.
 */
using Trader = Brindlemoor.Trader;

namespace Gromkin.UI;

public sealed partial class TradeInfoViewModel
{
    private List<TradeItemCellData> BuildStandardCells(Trader trader, Inventory? gridInventory, bool isPlayerBuying)
    {
        if (gridInventory is null)
        {
            CrashLog.Error(
                $"[TradeInfoViewModel.BuildStandardCells] illegal state: grid inventory is null for trader {trader.Type}");
            return [];
        }
        // This order decides places on the first build; later it only orders goods that are new to
        // the grid.
        var entries = gridInventory.GetNonCurrency()
            .Where(entry => !entry.item.cannot_sell)
            .OrderByDescending(entry => entry.item.sort_order)
            .ToList();
        var tracked = FindTrackedOrGiveUp(trader, entries);
        var traderMoney = MoneyIn(trader.Inventory);
        // One overlay serves all cells that need it, and it carries the action that pulses the
        // trader's money.
        var tooDear = new LockOverlayData(true, Translator.Get("trader_needs_money"), false, _requestMoneyPulse);
        // The lock applies only when the player sells: with 40 coins the trader can't take goods
        // worth 50, but can take goods worth 40. Null entries are goods that ran out.
        return KeepPlaces(entries).ConvertAll(placed => placed.Entry is not { } entry
            ? SoldOut(placed.Item)
            : CellFor(trader, entry, isPlayerBuying) with
            {
                Quantity = entry.quantity,
                Lock = !isPlayerBuying && traderMoney < entry.item.GetTradeValue() ? tooDear : default,
                ShowPip = entry == tracked,
            });
    }

    /// <summary>
    /// The goods in the places that they were first shown in while the panel is open, and goods that came since after
    /// them, so that a card never moves under the pointer: goods that ran out keep their place, empty.
    /// </summary>
    private List<(ItemData Item, ItemSet? Entry)> KeepPlaces(List<ItemSet> entries)
    {
        // If wood and stone were shown and the stock is now iron and stone, the result is wood
        // with no entry, stone, then iron.
        List<(ItemData, ItemSet?)> placed = [.. _goodsShown.Select(item => (item, entries.Find(entry => entry.item == item)))];
        // The filter runs lazily, after each addition, so a second entry of the same item is
        // skipped and an item gets one place.
        foreach (var entry in entries.Where(entry => !_goodsShown.Contains(entry.item)))
        {
            _goodsShown.Add(entry.item);
            placed.Add((entry.item, entry));
        }
        return placed;
    }

    /// <summary>Goods that ran out while the panel was open: nought of them, and nothing to trade.</summary>
    private static TradeItemCellData SoldOut(ItemData item) => new() { Icon = item.icon, Tier = item.Tier, Quantity = 0 };

    /// <summary>The entry that the tracked goal leads to. A goal that leads to this trader and no further ends here.</summary>
    private static ItemSet? FindTrackedOrGiveUp(Trader trader, List<ItemSet> entries)
    {
        // A goal for another trader is left alone, because it still has to lead the player there.
        var goal = TrackManager.Target;
        if (goal.UseTrader == TraderType.INVALID || goal.UseTrader != trader.Type)
        {
            return null;
        }
        var tracked = entries.Find(entry => entry.item == goal.TraderItem);
        if (tracked is null)
        {
            // The goods aren't among the entries on offer, so the goal has nothing left to point
            // at here.
            TrackManager.Target = default;
        }
        return tracked;
    }

    /// <summary>
    /// Kinds that need fewer purchases come first. Unlike goods, they need no remembered places,
    /// since the list doesn't depend on stock.
    /// </summary>
    private static List<TradeItemCellData> BuildPetCells()
    {
        var pets = PetManager.Instance;
        // Also true when no villagers are registered, which locks the pets too.
        var everyoneHasOne = ColonistManager.Instance.RegisteredColonists.All(villager => villager.character.Pet is not null);
        return [.. PetData.GetAll().OrderBy(kind => kind.PetPurchaseUnlockCount).Select(kind => new TradeItemCellData
        {
            Icon = kind.GetSprite(0),
            IconScale = PetVariantPickPopupViewModel.PetIconScale,
            Lock = LockedReason(kind.PetPurchaseUnlockCount) is { } reason ? new(true, reason, false, null) : default,
            OnClick = () => pets.StartPetPurchase(kind),
        })];

        // The purchase count is checked before the villagers. With 2 pets bought and 3 needed, the
        // text names the full 3, not the 1 still missing.
        string? LockedReason(int unlockCount)
        {
            if (pets.PetsPurchasedCount < unlockCount)
            {
                return unlockCount > 1 ? Translator.Get("buy_x_pets", $"{unlockCount}") : Translator.Get("buy_1_pet");
            }
            return everyoneHasOne ? Translator.Get("need_more_villagers") : null;
        }
    }

    /// <summary>
    /// Null when the trader has no inventory or holds no pet food.
    /// </summary>
    private TradeItemCellData? BuildPetFoodCell(Trader trader)
    {
        var food = ItemData.GetPetFood();
        return trader.Inventory?.GetNonCurrency().FirstOrDefault(entry => entry.item == food) is { } stack
            ? CellFor(trader, stack, isPlayerBuying: true) with { ShowPip = TrackManager.Target.TraderItem == food }
            : null;
    }

    private TradeItemCellData CellFor(Trader trader, ItemSet entry, bool isPlayerBuying) => new()
    {
        Icon = entry.item.icon,
        Tier = entry.item.Tier,
        OnClick = () => _traderManager.RequestExchange(trader, entry, isPlayerBuying),
    };
}
