/*
 * Runs labor trips from departure to return. StartLaborQuest checks the request, and SendAway
 * records the trip in the quest's cost, pays the first half and arms a watch on the real clock.
 * When the deadline is reached, OnDeadline disarms the trip and TryCompleteLaborReturn pays the
 * second half and brings the villager home. ArmLaborReturns goes over traders and visitors on
 * every quest tick, so trips from a save and returns that failed are picked up again.
 */
using R3;

namespace Brindlemoor;

// Trips run on the real clock, so they go on while the game is closed. All their state is in the saved quest.
public sealed partial class QuestManager
{
    /// <summary>
    /// The trips that have a watch now. It keeps the repeated arming from adding a second watch to
    /// the same trip; costs are compared by reference.
    /// </summary>
    private readonly HashSet<LaborQuestCostData> _armedReturns = [];
    private readonly CompositeDisposable _returnWatches = [];

    public static void GrantLaborMoney(int amount, string context)
    {
        if (ItemData.Get(nameof(ItemDataId.money)) is not { } money)
        {
            CrashLog.Error($"[QuestManager.GrantLaborMoney] illegal state: money ItemData missing ({context})");
            return;
        }
        Village.Stock.AddItem(money, amount);
        TutorialManager.Existing?.PlayerStatistics.MoneyEarnedFromTrade += amount;
    }

    /// <summary>Keeps a clock that was put back from holding a villager for longer than one whole trip.</summary>
    public static void ReanchorStrandedDeadline(NPC npc, LaborQuestCostData cost)
    {
        // No honest deadline lies more than one full trip ahead. For a 30 minute trip with now at
        // 1000, a deadline of 5000 is pulled back to 2800.
        var now = TheGame.RealTimeNow();
        var trip = now + cost.DurationSeconds;
        if (cost.ReturnsAtRealTime <= trip)
        {
            return;
        }
        CrashLog.Error(
            $"[QuestManager.ReanchorStrandedDeadline] illegal state: NPC={npc.npcType} "
            + $"deadline={cost.ReturnsAtRealTime:F0} is beyond a full {cost.DurationMinutes}min trip from now={now:F0} "
            + $"(device clock moved back?) — re-anchoring to {trip:F0}");
        cost.ReturnsAtRealTime = trip;
        // The villager was given the old deadline too, so both must be moved together.
        Colonist.FindByPersistentId(cost.SentColonistUID).OrNull()?.RescheduleReturn(trip);
    }

    /// <summary>Sends a villager away and pays the first half. Whether the villager qualifies is the caller's care.</summary>
    public void StartLaborQuest(NPC? npc, Colonist? colonist)
    {
        if (npc?.quest?.Cost is not LaborQuestCostData cost)
        {
            Refuse($"NPC={npc?.npcType} has no labor quest");
        }
        else if (cost.InProgress)
        {
            Refuse($"NPC={npc.npcType} labor quest already in progress (colonist={cost.SentColonistUID})");
        }
        else if (!colonist.Exists())
        {
            Refuse($"null colonist for NPC={npc.npcType}");
        }
        else if (!colonist.IsPresent)
        {
            Refuse($"colonist {colonist.GetName()} is already absent (NPC={npc.npcType})");
        }
        else
        {
            SendAway(npc, cost, colonist);
        }

        static void Refuse(string reason) => CrashLog.Error("[QuestManager.StartLaborQuest] illegal state: " + reason);
    }

    public void ArmLaborReturns()
    {
        var visitors = VisitorManager.Existing?.VisitorsList ?? [];
        foreach (var npc in Traders.Select(trader => trader.NPC).Concat(visitors.Select(visitor => visitor.NPC)))
        {
            if (npc?.quest is { } quest)
            {
                // A cost of another kind becomes null here, and ArmLaborReturn ignores it.
                ArmLaborReturn(npc, quest.Cost as LaborQuestCostData);
            }
        }
    }

    /// <summary>Watches the clock for the end of a trip. One that is over already ends within this call.</summary>
    public void ArmLaborReturn(NPC npc, LaborQuestCostData? cost)
    {
        if (cost is not { InProgress: true })
        {
            return;
        }
        if (TheGame.Existing is not { } game)
        {
            CrashLog.Error($"[QuestManager.ArmLaborReturn] illegal state: no TheGame to arm the return for NPC={npc.npcType}");
            return;
        }
        // Added before the watch is made: a trip already over runs OnDeadline inside Subscribe,
        // and its Remove must find the entry, or the trip would stay marked as armed and never be
        // tried again.
        if (_armedReturns.Add(cost))
        {
            // Must come before the watch, which is given the deadline as it stands at that moment.
            ReanchorStrandedDeadline(npc, cost);
            _returnWatches.Add(game.RealTime.WhenReached(cost.ReturnsAtRealTime).Subscribe(_ => OnDeadline(npc, cost)));
        }
    }

    public void TryCompleteLaborReturn(NPC npc, double now)
    {
        // Reads the NPC's present quest, so a watch that fires after the quest is gone does
        // nothing.
        if (npc.quest?.Cost is not LaborQuestCostData { InProgress: true } cost || now < cost.ReturnsAtRealTime)
        {
            return;
        }
        if (!cost.SecondHalfPaid)
        {
            // Marked before the money is granted, so an exception in any later step cannot lead to
            // a second payment on the retry.
            cost.SecondHalfPaid = true;
            GrantLaborMoney(cost.SecondHalfReward, $"second half, NPC={npc.npcType}");
        }

        if (Colonist.FindByPersistentId(cost.SentColonistUID).OrNull() is { } colonist)
        {
            colonist.ReturnToVillage();
            npc.OnQuestCompleted();
            ReturnNotifications.Add(new VillagerReturnNotification(colonist, cost.SecondHalfReward));
        }
        else
        {
            // The quest is ended even so; left open, it would be armed and tried again on every
            // tick.
            CrashLog.Error(
                $"[QuestManager.TryCompleteLaborReturn] illegal state: colonist UID={cost.SentColonistUID} not found on "
                + $"labor return for NPC={npc.npcType} — completing quest without a returning villager");
            npc.OnQuestCompleted();
        }
    }

    private void SendAway(NPC npc, LaborQuestCostData cost, Colonist colonist)
    {
        // The id and the deadline are set first: the id is what makes the cost InProgress, and
        // without it ArmLaborReturn would turn the trip away.
        cost.SentColonistUID = colonist.PersistentId;
        cost.ReturnsAtRealTime = TheGame.RealTimeNow() + cost.DurationSeconds;
        colonist.SendAway(cost.ReturnsAtRealTime);
        // An odd total puts the spare coin in the second half: 101 is paid as 50 now and 51 on
        // return.
        GrantLaborMoney(cost.FirstHalfReward, $"first half, NPC={npc.npcType}");
        ArmLaborReturn(npc, cost);
        LeavingNotifications.Add(new VillagerLeavingNotification(colonist, cost.FirstHalfReward));
    }

    private void OnDeadline(NPC npc, LaborQuestCostData cost)
    {
        // Disarmed before the attempt, whatever its outcome, so that a trip still in progress can
        // be armed again.
        _armedReturns.Remove(cost);
        try
        {
            TryCompleteLaborReturn(npc, TheGame.RealTimeNow());
        }
        catch (Exception exception)
        {
            // No longer armed, so the next tick tries again.
            CrashLog.Error($"[QuestManager.ArmLaborReturn] return threw for NPC={npc.npcType}: {exception}");
        }
    }
}
