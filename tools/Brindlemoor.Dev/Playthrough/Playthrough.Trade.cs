using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Dev;

// The trade screens: traders to open, visitors to greet, quests to hand in, goods to sell and books to buy.
public sealed partial class Playthrough
{
    /// <summary>Simulated seconds between two looks at the trade screens.</summary>
    private const double TradeInterval = 120;

    /// <summary>The goods that the village sells, and what it keeps of each. Food and drink are never sold.</summary>
    private static readonly Dictionary<string, int> Reserves = new()
    {
        ["wood"] = 200,
        ["stone"] = 120,
        ["iron"] = 60,
        ["clay"] = 30,
        ["gold"] = 20,
        ["marble"] = 20,
        ["crystal"] = 10,
        ["plank"] = 30,
        ["brick"] = 30,
        ["cloth"] = 20,
        ["tile"] = 20,
        ["steel"] = 40,
        ["gilt"] = 40,
        ["carved_marble"] = 10,
        ["flax"] = 30,
        ["hops"] = 60,
    };

    private double _lastTrade = double.MinValue;

    private static TraderManager Traders => TraderManager.Instance;

    private bool Trade()
    {
        if (Played - _lastTrade < TradeInterval || !TutorialManager.Instance.IsComplete(Tutorial.BuyBook))
        {
            return false;
        }
        _lastTrade = Played;
        var done = false;
        OpenTradeSummary();
        foreach (var (trader, index) in Traders.TradersList.Select((trader, index) => (trader, index)).ToList())
        {
            if (!trader.Unlocked && trader.CanBeUnlocked())
            {
                ClickRow(".trade-summary-row--trader", index);
                Mark($"{trader.Name} unlocked");
                DismissNewsAll();
                OpenTradeSummary();
                done = true;
            }
        }
        done |= MeetVisitors();
        foreach (var (trader, index) in Traders.TradersList.Select((trader, index) => (trader, index)).ToList())
        {
            if (trader.Unlocked && (trader.NPC?.quest?.CanBeCompleted() == true || WorthVisiting(trader)))
            {
                ClickRow(".trade-summary-row--trader", index);
                done |= VisitTrader(trader);
                OpenTradeSummary();
            }
        }
        CloseTrade();
        return done;
    }

    private void OpenTradeSummary()
    {
        DismissNewsAll();
        if (UIManager.Instance.State != UIState.VIEW_TRADE_SUMMARY)
        {
            CloseTrade();
            Player.Click("TradeButton");
            Await(() => UIManager.Instance.State == UIState.VIEW_TRADE_SUMMARY, "the trade summary", 3);
        }
        _game.RunFor(0.5);
    }

    private void CloseTrade()
    {
        for (var tries = 0; tries < 3 && UIManager.Instance.State != UIState.DEFAULT; tries++)
        {
            if (Brindlemoor.Dev.Player.Sees(".info-panel__close"))
            {
                Player.Click(".info-panel__close");
            }
            else if (Brindlemoor.Dev.Player.Sees("Close"))
            {
                Player.Click("Close");
            }
            else
            {
                break;
            }
        }
    }

    private void ClickRow(string kind, int index)
    {
        DismissNewsAll();
        Await(() => OnScreen.FindAll(kind).Count() > index, $"row {index} of {kind}", 3);
        var row = OnScreen.FindAll(kind).ElementAt(index);
        Player.ClickAt(OnScreen.Reach(row) ?? throw new TimeoutException($"Row {index} of {kind} cannot be clicked."));
    }

    /// <summary>Greets visitors, hands in what they ask for, and sends villagers out on their errands.</summary>
    private bool MeetVisitors()
    {
        var done = false;
        var present = VisitorManager.Instance.VisitorsList.Where(visitor => visitor.Unlocked).ToList();
        for (var index = 0; index < present.Count; index++)
        {
            var visitor = present[index];
            var quest = visitor.NPC?.quest;
            if (!visitor.IsUnlocked)
            {
                ClickRow(".trade-summary-row--visitor", index);
                Mark($"met {visitor.Name}");
                DismissNewsAll();
                OpenTradeSummary();
                done = true;
            }
            else if (quest is not null && quest.CanBeCompleted())
            {
                var joins = quest.Reward is JoinVillageQuestRewardData;
                HandIn(index);
                if (visitor.NPC?.quest == quest)
                {
                    continue;
                }
                Mark(joins ? $"{visitor.Name} joined" : $"{visitor.Name}'s quest");
                DismissNewsAll();
                OpenTradeSummary();
                done = true;
            }
            else if (quest?.Cost is LaborQuestCostData { InProgress: false } labor && Sendable(labor).Any())
            {
                ClickRow(".trade-summary-row--visitor", index);
                _game.RunFor(1);
                if (Sendable(labor).FirstOrDefault(hand => Reachable(hand.GetName())) is { } hand)
                {
                    SendOnErrand(hand, labor);
                    Mark($"{hand.GetName()} sent for {visitor.Name}");
                    done = true;
                }
                OpenTradeSummary();
            }
            // The list may have changed: visitors leave as their quests are done.
            if (done)
            {
                return true;
            }
        }
        return done;
    }

    /// <summary>Clicks the button that hands in a visitor's quest, or else the row itself.</summary>
    private void HandIn(int index)
    {
        DismissNewsAll();
        var row = OnScreen.FindAll(".trade-summary-row--visitor").ElementAtOrDefault(index);
        var spot = row?.Find("complete-button") is { } button ? OnScreen.Reach(button) : null;
        spot ??= row is null ? null : OnScreen.Reach(row);
        if (spot is { } point)
        {
            Player.ClickAt(point);
            _game.RunFor(1);
        }
    }

    private static IEnumerable<Colonist> Sendable(LaborQuestCostData labor) =>
        ColonistManager.Instance.RegisteredColonists
            .Where(villager => villager.IsPresent && villager.Skills.GetSkillLevel(labor.Skill) >= labor.MinLevel)
            .OrderBy(villager => villager.Skills.GetSkillLevel(labor.Skill));

    private static bool Reachable(string text) =>
        OnScreen.Elements.OfType<Label>().Any(label => label.Text.StartsWith(text, StringComparison.Ordinal) && OnScreen.Reach(label) is not null);

    /// <summary>In the open list of villagers who could go, picks one by name.</summary>
    private void SendOnErrand(Colonist hand, LaborQuestCostData labor)
    {
        ClickLabelStartingWith(hand.GetName());
        Await(() => labor.InProgress, $"{hand.GetName()} on the way", 5);
        DismissNewsAll();
    }

    private static bool WorthVisiting(Trader trader) => trader.Type switch
    {
        TraderType.GOODS_BUYER => Surplus().Any(),
        TraderType.BOOK_SELLER => BookToBuy(trader) is not null,
        TraderType.PET_SELLER => WantsPet || WantsPetFood(trader),
        TraderType.GOODS_SELLER => GoodsToBuy(trader).Any(),
        _ => false,
    };

    private bool VisitTrader(Trader trader)
    {
        var done = false;
        _game.RunFor(0.5);
        if (trader.NPC?.quest is { } quest && quest.CanBeCompleted() && Brindlemoor.Dev.Player.Sees("#complete-button"))
        {
            Player.Click("#complete-button");
            Await(() => trader.NPC?.quest != quest, $"{trader.Name}'s quest handed in", 5);
            Mark($"{trader.Name}'s quest");
            done = true;
        }
        switch (trader.Type)
        {
            case TraderType.GOODS_BUYER:
                foreach (var (item, amount) in Surplus().Take(3).ToList())
                {
                    done |= Exchange(trader, item, amount, buying: false);
                }
                break;
            case TraderType.PET_SELLER:
                if (WantsPetFood(trader))
                {
                    done |= BuyPetFood(trader);
                }
                if (WantsPet)
                {
                    done |= BuyPet();
                }
                break;
            case TraderType.GOODS_SELLER:
                foreach (var (item, amount) in GoodsToBuy(trader).Take(2).ToList())
                {
                    done |= Exchange(trader, item, amount, buying: true);
                }
                break;
            case TraderType.BOOK_SELLER:
                if (BookToBuy(trader) is { } book)
                {
                    done |= Exchange(trader, book, 1, buying: true);
                }
                break;
        }
        return done;
    }

    /// <summary>Goods that the village holds more of than it keeps, with how many to sell.</summary>
    private static IEnumerable<(ItemData Item, int Amount)> Surplus() =>
        InventoryManager.Instance.Global.GetNonCurrency()
            .Where(entry => !entry.item.cannot_sell && Reserves.ContainsKey(entry.item.id))
            .Select(entry => (entry.item, entry.quantity - Reserves[entry.item.id]))
            .Where(pair => pair.Item2 >= 5)
            .OrderByDescending(pair => pair.Item2 * pair.item.GetTradeValue());

    /// <summary>What the map does not give, that the workshops need: how much of each the village keeps.</summary>
    private static readonly Dictionary<string, int> Bought = new() { ["clay"] = 30, ["gold"] = 20, ["marble"] = 20, ["crystal"] = 10 };

    /// <summary>Goods the village is short of, with a third of its money to spend on them.</summary>
    private static IEnumerable<(ItemData Item, int Amount)> GoodsToBuy(Trader seller)
    {
        const int Spare = 3000;
        if (Money < Spare)
        {
            yield break;
        }
        foreach (var entry in seller.Inventory.GetNonCurrency().Where(entry => Bought.ContainsKey(entry.item.id)).OrderBy(entry => entry.item.Tier))
        {
            var cost = Traders.GetItemCost(seller, entry.item, true);
            var amount = Math.Min(Bought[entry.item.id] - Stock(entry.item.id), Money / 3 / Math.Max(cost, 1));
            if (amount >= 5 && LockManager.Instance.IsItemUnlocked(entry.item))
            {
                yield return (entry.item, amount);
            }
        }
    }

    /// <summary>The book of the skill that the village is worst at, when the village has money to spare.</summary>
    private static ItemData? BookToBuy(Trader seller)
    {
        var books = GameData.Get().SkillBooks;
        var money = InventoryManager.Instance.Global.GetCurrency()?.quantity ?? 0;
        return seller.Inventory.GetNonCurrency().Where(entry => books.ContainsKey(entry.item))
            .Where(entry => Traders.GetItemCost(seller, entry.item, true) * 2 <= money)
            .OrderBy(entry => ColonistManager.Instance.RegisteredColonists.Max(villager => villager.Skills.GetSkillLevel(books[entry.item])))
            .Select(entry => entry.item)
            .FirstOrDefault();
    }

    /// <summary>Clicks a good in the trader's grid, sets the amount with the stepper, and confirms.</summary>
    private bool Exchange(Trader trader, ItemData item, int amount, bool buying)
    {
        var inventory = buying ? trader.Inventory : InventoryManager.Instance.Global;
        var goods = inventory.GetNonCurrency().Where(entry => !entry.item.cannot_sell).OrderByDescending(entry => entry.item.sort_order).ToList();
        var index = goods.FindIndex(entry => entry.item == item);
        amount = index < 0 ? 0 : Math.Min(amount, Traders.GetMaxQuantity(trader, goods[index], buying));
        if (amount <= 0)
        {
            return false;
        }
        Await(() => OnScreen.FindAll(".trade-item-cell").Count() > index, "the trader's goods", 3);
        var cell = OnScreen.FindAll(".trade-item-cell").ElementAt(index);
        if (OnScreen.Reach(cell) is not { } spot)
        {
            return false;
        }
        return ExchangeAt(spot, inventory, item, amount, buying);
    }

    private bool ExchangeAt(Vector2 spot, Inventory inventory, ItemData item, int amount, bool buying)
    {
        Player.ClickAt(spot);
        var before = inventory.CountItem(item);
        foreach (var (step, times) in new[] { (100, amount / 100), (10, amount / 10 % 10), (1, amount % 10) })
        {
            for (var i = 0; i < times; i++)
            {
                Player.Click($"+{step}");
            }
        }
        var confirm = Translator.Get(buying ? "buy" : "sell");
        ClickLabelStartingWith(confirm, last: true);
        _game.RunFor(1);
        if (inventory.CountItem(item) == before)
        {
            // News that came up meanwhile may have taken the click.
            DismissNewsAll();
            if (Reachable(confirm))
            {
                ClickLabelStartingWith(confirm, last: true);
            }
        }
        var what = $"{amount} {item.id} {(buying ? "bought" : "sold")}";
        Await(() => inventory.CountItem(item) != before || !Reachable(confirm), what, 5);
        if (inventory.CountItem(item) == before)
        {
            // The grid shifts when goods come and go, and the click may have found a neighbour: try another time.
            Note($"not {what}");
            DismissNewsAll();
            return false;
        }
        // Trade alone does not move the village on.
        Mark(what, progress: false);
        return true;
    }

    private static int Money => InventoryManager.Instance.Global.GetCurrency()?.quantity ?? 0;

    private const int PetFoodPerPet = 15;

    /// <summary>A pet for a villager who has none, once the village has a bowl and money to spare.</summary>
    private static bool WantsPet =>
        Count("pet_bowl") > 0 && PetManager.Instance.GetAssignableColonists().Count > 0
        && Money >= PetManager.Instance.NextPetCost + 200 && Stock("pet_food") >= PetFoodPerPet / 2;

    private static bool WantsPetFood(Trader seller) =>
        Count("pet_bowl") > 0 && Stock("pet_food") < PetFoodPerPet * Math.Max(PetManager.Instance.PetAmout, 1)
        && seller.Inventory.CountItem(ItemData.GetPetFood()) > 0;

    private bool BuyPetFood(Trader seller)
    {
        var food = ItemData.GetPetFood()!;
        var want = PetFoodPerPet * Math.Max(PetManager.Instance.PetAmout, 1) * 2 - Stock("pet_food");
        var amount = Math.Min(want, Traders.GetMaxQuantity(seller, new ItemSet(food, seller.Inventory.CountItem(food)), true));
        if (amount <= 0 || Locate(".uit-trade-info__pets .trade-item-cell") is not { } cell)
        {
            return false;
        }
        return ExchangeAt(cell, seller.Inventory, food, amount, buying: true);
    }

    private static Vector2? Locate(string selector) => OnScreen.FindAll(selector).Select(OnScreen.Reach).FirstOrDefault(point => point is not null);

    /// <summary>Picks the first pet on offer, buys it, takes its first look, and gives it to the first villager offered.</summary>
    private bool BuyPet()
    {
        var bought = PetManager.Instance.PetsPurchasedCount;
        var pets = PetManager.Instance.PetAmout;
        if (Locate(".uit-trade-info__grid .trade-item-cell") is not { } cell)
        {
            return false;
        }
        Player.ClickAt(cell);
        for (var step = 0; step < 12 && PetManager.Instance.PetAmout == pets; step++)
        {
            _game.RunFor(1);
            if (Locate(".buy-pet__button") is { } buy)
            {
                Player.ClickAt(buy);
            }
            else if ((Locate(".dialog--pet-variant .trade-item-cell") ?? Locate(".dialog--assign-pet .trade-item-cell")) is { } pick)
            {
                Player.ClickAt(pick);
            }
            else if (Brindlemoor.Dev.Player.Sees("Click to continue"))
            {
                Player.Click("Click to continue");
            }
        }
        Await(() => PetManager.Instance.PetAmout > pets, "a pet with its owner", 3);
        DismissNewsAll();
        Mark($"pet {PetManager.Instance.PetsPurchasedCount} bought");
        return PetManager.Instance.PetsPurchasedCount > bought;
    }

    /// <summary>Whether news stands open on the screen: a popup, a dialog, a new season or the victory.</summary>
    private static bool NewsShown =>
        UIManager.Instance.State == UIState.VIEW_VICTORY || SeasonNewsShown
        || OnScreen.Elements.OfType<Label>().Any(label => label.Text == "Click to continue")
        || new[] { "Click to continue", "CloseDialog", ".dialog__close" }.Any(Brindlemoor.Dev.Player.Sees);

    private bool _thinking;

    /// <summary>
    /// News that opened over a control that the player was about to click is dismissed, and the player goes on. Within a
    /// thought it ends the thought instead, and the player thinks again.
    /// </summary>
    private bool ClearNews()
    {
        if (_thinking || !NewsShown)
        {
            return false;
        }
        Note("news dismissed before a click");
        DismissNewsAll();
        return true;
    }

    private bool Thinking(Func<bool> think)
    {
        _thinking = true;
        try
        {
            return think();
        }
        finally
        {
            _thinking = false;
        }
    }

    /// <summary>Dismisses every piece of news on the screen.</summary>
    private void DismissNewsAll()
    {
        const int Tries = 30;
        _game.RunFor(1);
        for (var tries = 0; tries < Tries; tries++)
        {
            // A popup takes clicks only a moment after it opens, and the next may wait behind it.
            var waiting = OnScreen.Elements.OfType<Label>().Any(label => label.Text == "Click to continue");
            if (!DismissNews() && !waiting)
            {
                break;
            }
            _game.RunFor(0.5);
        }
    }
}
