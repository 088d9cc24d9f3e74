/*
 * Gives quests to traders on a repeating timer that runs on speed-scaled time. Each tick first
 * arms the labor returns, then moves the chain of each unlocked, free trader forward and tries to
 * hand out a quest until one is given. A trader with a chain entry gets its quest once enough
 * progress has built up; without an entry, the trader's generator is asked. The manager also holds
 * the villagers' leaving and return notifications, and stops its timer and clock watches when
 * destroyed.
 */
namespace Brindlemoor;

/// <summary>Hands quests to the traders, at most one a tick, and runs the villagers' labor trips.</summary>
public sealed partial class QuestManager : SceneSingleton<QuestManager>, INotificationSource
{
    private const float FastQuestMultiplier = 100;

    /// <summary>Seconds of speed-scaled time from one tick to the next.</summary>
    public float QuestQueryInterval = 10;

    private GameTimer? questTimer;
    private float lastChainTickTempo = -1;

    public static float CurrentSpeed => TheGame.Existing?.GetSpeedMultiplier() ?? 0;

    public float QueriesPerMinute => 60 / QuestQueryInterval;

    public ReactiveList<VillagerLeavingNotification> LeavingNotifications { get; } = new();

    public ReactiveList<VillagerReturnNotification> ReturnNotifications { get; } = new();

    private static List<Trader> Traders => TraderManager.Existing?.TradersList ?? [];

    /// <summary>
    /// At speed 2 the 10 second interval passes in 5 seconds of Clock time; at speed 0, or without
    /// a game, it does not move.
    /// </summary>
    public static float QuestTickDelta() => Clock.Delta * CurrentSpeed;

    public static bool Remove<T>(ReactiveList<T> collection, Guid id)
        where T : class, INotification => collection.Dismiss(id);

    public void DismissNotification(Guid id)
    {
        // An id belongs to one of the two lists, so the second is searched only if the first did
        // not have it.
        if (!Remove(LeavingNotifications, id))
        {
            Remove(ReturnNotifications, id);
        }
    }

    /// <summary>The quest tick. Every free trader's chain moves on, but only the first who has a quest gets it.</summary>
    public void QueryAndAssignQuests()
    {
        ArmLaborReturns();
        // Taken once for all traders, since taking it resets the mark. Time that passes while a
        // trader is locked or busy is not made up later.
        var tempoDelta = TakeTempoDelta();
        var playDay = Village.PlayDay;
        var given = false;
        foreach (var trader in Traders)
        {
            if (!trader.Unlocked || FreeGiverOf(trader) is not { } npc)
            {
                continue;
            }
            var entry = npc.NextChainEntry(playDay);
            // Stands before the test of given, so that chains keep moving after this tick's quest
            // is handed out.
            npc.chainProgressTempo = QuestChainRunner.Accrue(entry, false, playDay, npc.chainProgressTempo, tempoDelta);
            given = given || TryGiveQuest(trader, npc, entry);
        }
    }

    /// <summary>Asks one trader for a quest now, outside the tick.</summary>
    public void QueryQuestForTrader(Trader trader)
    {
        if (FreeGiverOf(trader) is { } npc)
        {
            // Adds no chain progress and leaves the tempo mark alone, so the next tick still
            // counts its full time.
            TryGiveQuest(trader, npc, npc.NextChainEntry(Village.PlayDay));
        }
    }

    /// <summary>Rolls this tick's share of a chance per minute.</summary>
    public bool RollForQuest(float questChancePerMinute)
    {
        // With a tick every 10 seconds there are 6 queries a minute, so 0.6 a minute becomes 0.1 a
        // tick.
        var chance = questChancePerMinute / QueriesPerMinute;
        return Chance.Value < (DebugConfig.FastQuestGeneration ? chance * FastQuestMultiplier : chance);
    }

    public void OnNewDay()
    {
        foreach (var trader in Traders)
        {
            trader.NPC?.questsCompletedToday = 0;
        }
    }

    public void TrackQuestGenerated(TraderType type)
    {
        switch (type)
        {
            case TraderType.BOOK_SELLER:
                TutorialManager.Existing?.PlayerStatistics.BookSellerQuestsGenerated += 1;
                break;
            case TraderType.GOODS_BUYER:
                TutorialManager.Existing?.PlayerStatistics.GoodsBuyerQuestsGenerated += 1;
                break;
            case TraderType.GOODS_SELLER:
                TutorialManager.Existing?.PlayerStatistics.GoodsSellerQuestsGenerated += 1;
                break;
        }
    }

    protected override void OnStart()
    {
        questTimer = Owner.Add<GameTimer>()
            .Construct(QueryAndAssignQuests, QuestQueryInterval, repeating: true, getDeltaTimeOverride: QuestTickDelta);
        // Trips from a save need not wait for the first quest tick, which does not come while the
        // speed is 0.
        this.RunAfterFrames(ArmLaborReturns);
    }

    protected override void OnDestroy()
    {
        questTimer.OrNull()?.Stop();
        // The watches call back into this manager, so they must end with it.
        _returnWatches.Dispose();
        _armedReturns.Clear();
    }

    private static NPC? FreeGiverOf(Trader trader)
    {
        // Free means an NPC with a generator and no quest, whose assignment is not deferred; with
        // no TraderManager nothing is deferred.
        return trader.NPC is { quest: null, Generator: not null } npc
            && TraderManager.Existing?.ShouldDeferQuestAssignment(trader) != true
                ? npc
                : null;
    }

    private float TakeTempoDelta()
    {
        if (TheGame.Existing is not { } game)
        {
            return 0;
        }
        // The mark starts at -1, so the first tick counts no time; a game clock that has gone back
        // also gives 0. Marks of 100 and then 120 give 20.
        var delta = lastChainTickTempo < 0 ? 0 : Math.Max(game.TempoSecondsRun - lastChainTickTempo, 0);
        lastChainTickTempo = game.TempoSecondsRun;
        return delta;
    }

    private bool TryGiveQuest(Trader trader, NPC npc, QuestEntry? entry)
    {
        // An entry that is not ready ends the attempt: the generator is not asked while a chain
        // entry is waiting.
        if (entry is not null && !QuestChainRunner.ShouldFire(entry, npc.chainProgressTempo))
        {
            return false;
        }
        if ((entry is null ? npc.Generator?.QueryForQuest(npc) : QuestChainRunner.BuildQuest(npc, entry)) is not { } quest)
        {
            return false;
        }
        TrackQuestGenerated(trader.Type);
        npc.Quest = quest;
        DialogManager.Existing?.Dialogs.Add(trader.GetQuestDialog());
        return true;
    }
}
