/*
 * Keeps a village's running totals for trade and quests, and reports to analytics as they grow. A
 * setter takes the new total, not an amount to add, and hands its backing field by reference to
 * one of the Milestones in PlayerStatisticsEvents, which stores the value and passes the old and
 * new totals on. The setters for books bought and money earned then also complete a tutorial step
 * once the total is high enough. Visitor quests have no setter: they are counted by type in a
 * dictionary and go up one at a time.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using static Brindlemoor.PlayerStatisticsEvents;

namespace Brindlemoor;

/// <summary>What a village has achieved in trade and quests. Change it where it lies: a copy's changes are lost.</summary>
[Saved(
    nameof(booksPurchased), nameof(moneyEarnedFromTrade), nameof(moneySpentOnGoods),
    nameof(flyingGiftsOpened), nameof(goodsBuyerQuestsCompleted), nameof(bookSellerQuestsCompleted),
    nameof(goodsSellerQuestsCompleted), nameof(goodsBuyerQuestsGenerated), nameof(bookSellerQuestsGenerated),
    nameof(goodsSellerQuestsGenerated), nameof(visitorQuestsCompleted))]
public struct PlayerStatistics
{
    private int booksPurchased;
    private int moneyEarnedFromTrade;
    private int moneySpentOnGoods;
    private int flyingGiftsOpened;
    private int goodsBuyerQuestsCompleted;
    private int bookSellerQuestsCompleted;
    private int goodsSellerQuestsCompleted;
    private int goodsBuyerQuestsGenerated;
    private int bookSellerQuestsGenerated;
    private int goodsSellerQuestsGenerated;
    /// <summary>
    /// Null until the first visitor quest is counted, so readers must allow for that.
    /// </summary>
    private Dictionary<VisitorType, int>? visitorQuestsCompleted;

    public int BooksPurchased
    {
        readonly get => booksPurchased;
        set
        {
            Books.Advance(ref booksPurchased, value, EventKeys.BuyNBooks);
            // The test is on the total, so it holds again at each later purchase, and Complete is
            // then called for a step that is already done. The field has its new value by this
            // time.
            if (value >= TutorialManager.BooksForSellMultipleBooksTutorial)
            {
                TutorialManager.Instance.Complete(Tutorial.BuyMultipleBooks);
            }
        }
    }

    public int MoneyEarnedFromTrade
    {
        readonly get => moneyEarnedFromTrade;
        set
        {
            Money.Advance(ref moneyEarnedFromTrade, value, EventKeys.EarnNMoney);
            // Like the books, this looks at the total and not at the single sale, so many small
            // sales complete the step as well as one large one.
            if (value >= TutorialManager.MoneyForSellGoodsTutorial)
            {
                TutorialManager.Instance.Complete(Tutorial.SellGoods);
            }
        }
    }

    public int MoneySpentOnGoods
    {
        readonly get => moneySpentOnGoods;
        // Shares its milestones with the money earned but has no tutorial step tied to it.
        set => Money.Advance(ref moneySpentOnGoods, value, EventKeys.BuyGoodsWorthN);
    }

    public int FlyingGiftsOpened
    {
        readonly get => flyingGiftsOpened;
        set => EveryOne.Advance(ref flyingGiftsOpened, value, EventKeys.OpenNFlyingGifts);
    }

    public int GoodsBuyerQuestsCompleted
    {
        readonly get => goodsBuyerQuestsCompleted;
        set => BuyerQuests.Advance(ref goodsBuyerQuestsCompleted, value, EventKeys.GoodsBuyerQuestsN);
    }

    public int BookSellerQuestsCompleted
    {
        readonly get => bookSellerQuestsCompleted;
        set => EveryOne.Advance(ref bookSellerQuestsCompleted, value, EventKeys.BookSellerQuestsN);
    }

    public int GoodsSellerQuestsCompleted
    {
        readonly get => goodsSellerQuestsCompleted;
        set => EveryOne.Advance(ref goodsSellerQuestsCompleted, value, EventKeys.GoodsSellerQuestsN);
    }

    public int GoodsBuyerQuestsGenerated
    {
        readonly get => goodsBuyerQuestsGenerated;
        set => BuyerQuests.Advance(ref goodsBuyerQuestsGenerated, value, EventKeys.GoodsBuyerQuestsGeneratedN);
    }

    public int BookSellerQuestsGenerated
    {
        readonly get => bookSellerQuestsGenerated;
        set => EveryOne.Advance(ref bookSellerQuestsGenerated, value, EventKeys.BookSellerQuestsGeneratedN);
    }

    public int GoodsSellerQuestsGenerated
    {
        readonly get => goodsSellerQuestsGenerated;
        set => EveryOne.Advance(ref goodsSellerQuestsGenerated, value, EventKeys.GoodsSellerQuestsGeneratedN);
    }

    /// <summary>
    /// Gives 0 both when no dictionary exists yet and when this type has no entry in it.
    /// </summary>
    public readonly int GetVisitorQuestsCompleted(VisitorType visitorType) =>
        visitorQuestsCompleted?.GetValueOrDefault(visitorType) ?? 0;

    public void IncrementVisitorQuestCompleted(VisitorType visitorType)
    {
        var visitor = visitorType.ToString().ToLowerInvariant();
        // The second argument is the literal text {0}. Format does not scan what it inserts, so
        // the finished name still carries a {0} placeholder, as the visitor's name has already
        // been filled in.
        var eventName = string.Format(CultureInfo.InvariantCulture, EventKeys.CompleteVisitorQuestN, visitor, "{0}");
        // The reference points into the dictionary's own storage, so Advance changes the entry in
        // place. A new type starts at 0 and goes to 1. Nothing may add to or remove from the
        // dictionary while the reference is in use.
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(visitorQuestsCompleted ??= [], visitorType, out _);
        EveryOne.Advance(ref count, count + 1, eventName);
    }
}
