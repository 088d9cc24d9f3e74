/*
 * Decides which visitor arrives and with which quest. A repeating timer calls QueryVisitors, which
 * measures the tempo time since the last query and offers it to each welcome visitor. The private
 * TryVisit then picks one of three routes: the next chain step, the visits after a chain, or the
 * visit generator. A quest that comes back goes to Arrive, which updates the visitor and announces
 * it. GetTodaysForecast answers from the same state without changing it.
 */
namespace Brindlemoor;

// Who comes when.
public sealed partial class VisitorManager
{
    public const float VisitorQueryInterval = 5;
    public const float DebugTimeMultiplier = 100;

    /// <summary>
    /// Negative means that no time has been taken yet, so the first query counts no waiting time.
    /// </summary>
    private float _tempoSnapshot = -1;

    /// <summary>One try at an arrival. Every visitor's wait moves on, but only the first who is due comes.</summary>
    public void QueryVisitors()
    {
        if (TheGame.Existing is not { } game)
        {
            return;
        }
        // Taken once before the loop, because each call moves the snapshot; a call per visitor
        // would leave the later ones with nothing.
        var tempoDelta = TakeTempoDelta(game.TempoSecondsRun);
        var arrived = false;
        foreach (var visitor in VisitorsList)
        {
            if (IsWelcome(visitor)
                && visitor.NPC is { } npc
                && TryVisit(visitor, npc, game.PlayDay, tempoDelta, arrived) is { } quest)
            {
                Arrive(visitor, npc, quest, game.PlayDay);
                arrived = true;
            }
        }
    }

    public Quest? TryChainVisit(
        Visitor visitor, QuestEntry next, bool questLive, int playDay, float tempoDelta, bool arrivedThisTick)
    {
        if (visitor.NPC is not { } npc)
        {
            return null;
        }
        // Stored before any return, so a visitor held back by another's arrival keeps the waiting
        // time and can come at a later query.
        npc.chainProgressTempo = QuestChainRunner.Accrue(next, questLive, playDay, npc.chainProgressTempo, tempoDelta);
        if (questLive || arrivedThisTick || !QuestChainRunner.ShouldFire(next, npc.chainProgressTempo))
        {
            return null;
        }
        return next.IsJoin ? BuildJoinQuest(visitor) : QuestChainRunner.BuildQuest(npc, next);
    }

    public Quest? TryPostChainVisit(Visitor visitor, bool questLive, float tempoDelta, bool arrivedThisTick)
    {
        // While a quest is live or the day's visits are used up, the wait does not grow at all.
        if (visitor is not { NPC: { } npc, Data.PostChain: { } rule } || questLive || npc.visitsToday >= rule.MaxPerDay)
        {
            return null;
        }
        npc.chainProgressTempo += tempoDelta;
        // AfterMinutes is in minutes and the progress in seconds: a rule of 10 needs 600. The time
        // added above stays even if somebody else arrived.
        if (arrivedThisTick || npc.chainProgressTempo < rule.AfterMinutes * 60)
        {
            return null;
        }
        if (npc.Generator is not { } generator)
        {
            Report(nameof(TryPostChainVisit), $"{visitor.Type} has a PostChain but no quest generator");
            return null;
        }
        var quest = generator.QueryForQuest(npc);
        // The wait restarts only when there is a quest; if the generator has none, it is asked
        // again at the next query.
        if (quest is not null)
        {
            npc.chainProgressTempo = 0;
        }
        return quest;
    }

    public Quest? BuildJoinQuest(Visitor visitor)
    {
        if (visitor.Data?.NPCInfo?.titleKey is not { Length: > 0 } titleKey)
        {
            Report(nameof(BuildJoinQuest), $"{visitor.Type} has no NPCData titleKey, cannot build join quest");
            return null;
        }
        // CouldArriveAgainToday recognises this quest by its reward type.
        return new Quest(null, new JoinVillageQuestRewardData(visitor.Type), "join_" + titleKey);
    }

    public VisitorForecast GetTodaysForecast()
    {
        var callers = VisitorsList.FindAll(CouldVisitAtAll);
        if (callers.Count == 0)
        {
            return VisitorForecast.None;
        }
        return callers.Exists(visitor => CouldArriveAgainToday(visitor, Village.PlayDay))
            ? VisitorForecast.MoreToday
            : VisitorForecast.DoneForToday;
    }

    public bool CouldVisitAtAll(Visitor visitor)
    {
        // The "or" joins the two patterns, not the whole expression, so IsWelcome is required in
        // both cases.
        return IsWelcome(visitor) && visitor is { NPC.Chain: not null } or { NPC: not null, Data.VisitGenerator: not null };
    }

    public bool CouldArriveAgainToday(Visitor visitor, int playDay)
    {
        // A visitor already offering to join is not expected to call again.
        if (visitor is not { NPC: { } npc, Data: { } data } || npc.quest?.Reward is JoinVillageQuestRewardData)
        {
            return false;
        }
        if (npc.Chain is null)
        {
            return data.VisitGenerator?.HasVisitBudgetToday(visitor) ?? false;
        }
        // A live quest counts as more to come. After an exhausted chain, a limit of 2 with 1 visit
        // today gives true and with 2 gives false; without a PostChain the comparison with null is
        // false.
        return npc.quest is not null || npc.ForecastChain(playDay) switch
        {
            QuestChainRunner.ChainForecast.MoreToday => true,
            QuestChainRunner.ChainForecast.Exhausted => npc.visitsToday < data.PostChain?.MaxPerDay,
            _ => false,
        };
    }

    private static bool IsWelcome(Visitor visitor) => visitor is { HasJoined: false, Data.IsTutorialMet: true };

    private static void Arrive(Visitor visitor, NPC npc, Quest quest, int playDay)
    {
        npc.Quest = quest;
        npc.gameSecondsWithoutQuest = 0;
        npc.playSecondsWithoutQuest = 0;
        // Visits count on arrival, not on completion, and the daily limits are compared with this
        // number.
        npc.visitsToday++;
        // Otherwise a mark left from the last visit would outlive the new arrival.
        visitor.Departing = false;
        visitor.HasEverVisited = true;
        // Comes after the other fields, because it raises OnVisitorsChanged and listeners may read
        // them.
        visitor.SetUnlocked(true);

        // An unlocked trader announces the visitor; without one, or if the one picked has no NPC,
        // the visitor does it.
        var herald = TraderManager.Existing?.UnlockedTraders is { Count: > 0 } traders
            ? QuestRng.World("visitor_speaker", visitor.Type, playDay).Pick(traders)?.NPC
            : null;
        DialogManager.Existing?.Dialogs.Add(
            npc.AnnounceQuest("quest/start_dialog/visitor", new TrackTarget(visitor.Type), herald ?? npc));
    }

    private float TakeTempoDelta(float now)
    {
        // From 100 to 105 gives 5. If the clock went back, from 100 to 40, the result is 0, so no
        // visitor loses waiting time.
        var delta = _tempoSnapshot < 0 ? 0 : Math.Max(0, now - _tempoSnapshot);
        _tempoSnapshot = now;
        return DebugConfig.FastVisitors ? delta * DebugTimeMultiplier : delta;
    }

    private Quest? TryVisit(Visitor visitor, NPC npc, int playDay, float tempoDelta, bool arrivedThisTick)
    {
        var questLive = npc.quest is not null;
        if (npc.Chain is not null)
        {
            // A visitor with a chain never reaches the generator below, even when the chain has no
            // next entry.
            return npc.NextChainEntry(playDay) is { } next
                ? TryChainVisit(visitor, next, questLive, playDay, tempoDelta, arrivedThisTick)
                : TryPostChainVisit(visitor, questLive, tempoDelta, arrivedThisTick);
        }
        return !questLive && !arrivedThisTick && visitor.Data?.VisitGenerator?.TryVisit(visitor) == true
            ? npc.Generator?.QueryForQuest(npc)
            : null;
    }
}
