/*
 * Follows a labor quest from departure to return: half the pay comes when the villager leaves, the
 * rest when the trip ends. Each test puts a quest on the goods buyer with Trip, starts it through
 * QuestManager and compares the money before and after. The trip is disturbed by restarts, by an
 * exception during the payout or by a second start, and none of these may pay a half twice or lose
 * one.
 */
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

public class LaborTripTests
{
    private const int TripMinutes = 30;
    /// <summary>
    /// An odd sum splits unevenly: integer division gives 4150 at the start and leaves 4151 for the
    /// return, so swapped halves show up in the totals.
    /// </summary>
    private const int Pay = 8301;

    /// <summary>
    /// Looked up on each use, so that after a Restart it gives the buyer of the current
    /// TraderManager.
    /// </summary>
    private static NPC Buyer => TraderManager.Instance.Traders[TraderType.GOODS_BUYER].NPC!;

    private static LaborQuestCostData Trip(NPC npc)
    {
        var cost = new LaborQuestCostData(SkillType.Building, 1, TripMinutes, Pay);
        // The quest is set on the NPC directly, so neither its generator nor its chain has a say
        // in the terms.
        npc.Quest = new Quest(cost, new ItemQuestRewardData(GameData.Get().Currency.id, Pay), npcDialogKey: "goods_buyer");
        return cost;
    }

    [Fact]
    public void ATripPaysEachHalfOnceAcrossASaveAndARestart()
    {
        using var game = TestGame.WithStockpile();
        var start = Money;
        Trip(Buyer);

        QuestManager.Instance.StartLaborQuest(Buyer, game.Villagers[0]);
        Assert.Equal(start + Pay / 2, Money);
        Assert.False(game.Villagers[0].IsPresent);

        // 15 of the 30 minutes pass while the game is closed, so the villager is still away and no
        // more is paid.
        game.Restart(away: TimeSpan.FromMinutes(TripMinutes / 2));
        game.RunFor(1);
        Assert.Equal(start + 4150, Money);
        Assert.True(Buyer.HasVillagerWorkingForThem);
        Assert.False(game.Villagers[0].IsPresent);

        // Now 45 minutes have passed in all, beyond the end of the trip, and the second half falls
        // due.
        game.Restart(away: TimeSpan.FromMinutes(TripMinutes));
        game.RunFor(1);
        Assert.Equal(start + Pay, Money);
        Assert.Null(Buyer.Quest);
        Assert.True(game.Villagers[0].IsPresent);
        Assert.Equal(4151, Assert.Single(QuestManager.Instance.ReturnNotifications).SecondHalfReward);

        // One more restart must find nothing left to pay.
        game.Restart();
        game.RunFor(12);
        Assert.Equal(start + Pay, Money);
    }

    [Fact]
    public void AReturnThatFailsHalfWayIsFinishedLaterWithoutPayingAgain()
    {
        using var game = TestGame.WithStockpile();
        var cost = Trip(Buyer);
        QuestManager.Instance.StartLaborQuest(Buyer, game.Villagers[0]);
        // The farewell popup stops the game until it is closed.
        QuestManager.Instance.DismissNotification(QuestManager.Instance.LeavingNotifications[0].Id);
        // Taken after the first half was paid, so only the second half is expected on top.
        var start = Money;
        var failures = 1;
        InventoryManager.Instance.Global.OnInventoryChangeEvent += FailOnce;

        game.Time.Now += TimeSpan.FromMinutes(TripMinutes);
        game.RunFor(1);
        Assert.StartsWith("[QuestManager.ArmLaborReturn] return threw for NPC=GoodsBuyer", Assert.Single(game.TakeErrors()));
        // The quest stays on the buyer after the failure, which is what lets a later query finish
        // the return.
        Assert.Same(cost, Buyer.Quest?.Cost);

        game.RunFor(QuestManager.Instance.QuestQueryInterval * 3);
        Assert.Equal(start + cost.SecondHalfReward, Money);
        Assert.Null(Buyer.Quest);
        Assert.True(game.Villagers[0].IsPresent);

        void FailOnce(ItemData item, int quantity)
        {
            // The counter starts at 1, so the first stock change throws and the following ones
            // pass.
            if (failures-- > 0)
            {
                throw new InvalidOperationException("the stock is busy");
            }
        }
    }

    [Fact]
    public void ATripIsNotStartedTwice()
    {
        using var game = TestGame.WithStockpile();
        var second = game.AddVillager();
        Trip(Buyer);
        QuestManager.Instance.StartLaborQuest(Buyer, game.Villagers[0]);
        var paid = Money;

        // The refused start must cost nothing: no second advance is paid, and the second villager
        // stays at home.
        QuestManager.Instance.StartLaborQuest(Buyer, second);

        Assert.Contains("labor quest already in progress", Assert.Single(game.TakeErrors()));
        Assert.Equal(paid, Money);
        Assert.True(second.IsPresent);
    }
}
