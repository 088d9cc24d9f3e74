/*
 * Finds a giver's place in its chain from the id of the last completed step, and turns the step
 * that follows into a quest. Forecast rests on NextEntry, while Accrue and ShouldFire take a step
 * that the caller has already found. Tempo gathers through Accrue until ShouldFire lets the step
 * come; OnQuestCompleted then moves the cursor on and sets the tempo back to 0. The cursor and the
 * tempo live on the NPC, and nothing is kept here.
 */
namespace Brindlemoor;

/// <summary>The rules by which a giver steps through its authored chain.</summary>
public static class QuestChainRunner
{
    /// <summary>Whether, and when, a chain has more to offer.</summary>
    public enum ChainForecast
    {
        NoChain = 0,
        MoreToday = 1,
        DoneUntilTomorrow = 2,
        DoneForDays = 3,
        Exhausted = 4,
    }

    /// <summary>
    /// An empty cursor means the chain has not begun. Null means either that there is no chain or
    /// that no step is left.
    /// </summary>
    public static QuestEntry? NextEntry(QuestChainData? chain, string? lastCompletedId, int playDay)
    {
        if (chain?.entries is not { Length: > 0 } entries)
        {
            return null;
        }
        if (string.IsNullOrEmpty(lastCompletedId))
        {
            return entries[0];
        }
        if (chain.IndexOf(lastCompletedId) is >= 0 and var completed)
        {
            return entries.ElementAtOrDefault(completed + 1);
        }
        CrashLog.Error(
            $"[QuestChainRunner.NextEntry] illegal state: id '{lastCompletedId}' not found in chain '{chain.npc}' "
            + $"(script edited between builds?) — resuming at first entry with minDay > {playDay}");
        // With the place lost, steps whose minDay is today or earlier are taken as done; if no
        // later one exists the chain counts as finished.
        return entries.FirstOrDefault(entry => entry.minDay > playDay);
    }

    /// <summary>
    /// Before minDay, or while a quest is live, the total comes back unchanged, so waiting already
    /// done is kept.
    /// </summary>
    public static float Accrue(QuestEntry? next, bool questLive, int playDay, float progressTempo, float tempoDeltaSeconds)
    {
        return next is not null && !questLive && playDay >= next.minDay ? progressTempo + tempoDeltaSeconds : progressTempo;
    }

    /// <summary>The day gates only the waiting, so a step without a wait comes whatever the day.</summary>
    public static bool ShouldFire(QuestEntry? next, float progressTempo)
    {
        // The tempo is in seconds and the wait in minutes: an afterMinutes of 2 needs 120.
        return next is not null && progressTempo >= next.afterMinutes * 60;
    }

    public static ChainForecast Forecast(QuestChainData? chain, string? lastCompletedId, int playDay, bool questLive)
    {
        // NextEntry answers null for a missing chain and for a finished one alike, so the missing
        // one is told apart first.
        if (chain?.entries is not { Length: > 0 })
        {
            return ChainForecast.NoChain;
        }
        if (NextEntry(chain, lastCompletedId, playDay) is not { } next)
        {
            return ChainForecast.Exhausted;
        }
        if (questLive || playDay >= next.minDay)
        {
            return ChainForecast.MoreToday;
        }
        // On day 3, a minDay of 4 gives DoneUntilTomorrow and a minDay of 6 gives DoneForDays.
        return next.minDay == playDay + 1 ? ChainForecast.DoneUntilTomorrow : ChainForecast.DoneForDays;
    }

    public static int? JoinEntryPosition(QuestChainData? chain)
    {
        return Array.FindIndex(chain?.entries ?? [], entry => entry.IsJoin) is >= 0 and var position ? position : null;
    }

    /// <summary>The cursor of a giver of whom only the number of completed quests is known.</summary>
    public static string SeedCursor(QuestChainData? chain, int completedCount, bool reserveJoin)
    {
        var entries = chain?.entries ?? [];
        // A reserved join step must stay ahead of the cursor. With the join at position 2 and 4
        // quests completed, the limit is 2 and the cursor is the id at position 1, so the join
        // comes next. Without a join, the last step is held back instead. An empty chain gives a
        // limit of 0 or -1, and so an empty cursor.
        var limit = reserveJoin ? JoinEntryPosition(chain) ?? entries.Length - 1 : entries.Length;
        var done = Math.Min(completedCount, limit);
        return done >= 1 ? entries[done - 1].id : "";
    }

    /// <summary>
    /// A refusal is logged and answered with null. The generator may answer null as well, which is
    /// not logged here.
    /// </summary>
    public static Quest? BuildQuest(NPC? npc, QuestEntry? entry)
    {
        if (npc is null || entry is null)
        {
            return Refuse($"npc={npc?.npcType.ToString() ?? "null"}, entry={entry?.id ?? "null"}");
        }
        if (entry.IsJoin)
        {
            return Refuse($"join entry '{entry.id}' routed to BuildQuest — joins belong to VisitorManager");
        }
        return npc.Generator is { } generator
            ? generator.QueryForQuest(npc, entry)
            : Refuse($"no quest generator for NPC={npc.npcType} (entry '{entry.id}')");

        static Quest? Refuse(string reason)
        {
            CrashLog.Error("[QuestChainRunner.BuildQuest] illegal state: " + reason);
            return null;
        }
    }

    /// <summary>
    /// The giver's next step is taken to be the one just completed, so it has to be read before the
    /// cursor is overwritten.
    /// </summary>
    public static void OnQuestCompleted(NPC npc)
    {
        if (npc.NextChainEntry(Village.PlayDay) is { } completed)
        {
            npc.chainLastCompletedId = completed.id;
            npc.chainProgressTempo = 0;
        }
    }
}
