/*
 * Completes quests and remembers which trader the player is viewing. CompleteNPCQuest validates
 * the quest at click time, completes it and then picks a closing dialog if nothing more is due
 * today. The open, close and visibility methods maintain two fields, from which
 * ShouldDeferQuestAssignment tells whether a new quest must wait.
 */
namespace Brindlemoor;

// Handing quests in, and holding new ones back while the player still reads the thanks for the last.
public sealed partial class TraderManager
{
    private const string CompleteTag = "[TraderManager.CompleteNPCQuest] ";

    private bool viewedTraderCompletionDialogVisible;

    public Trader? CurrentlyViewedTrader { get; private set; }

    public static bool IsDoneUntilTomorrow(NPC npc)
    {
        // Without a generator the comparison is null == false, which is false, so such an NPC does
        // not count as done.
        return npc.Chain is null
            ? npc.Generator?.CanHaveMoreQuestsToday(npc) == false
            : npc.ForecastChain(Village.PlayDay) == QuestChainRunner.ChainForecast.DoneUntilTomorrow;
    }

    /// <summary>Completes a trader's or a visitor's quest at the player's click.</summary>
    public void CompleteNPCQuest(NPC? npc, Vector2? rewardSourceScreenPos = null, float rewardFlightDelay = 0)
    {
        if (npc is null)
        {
            CrashLog.Error(CompleteTag + "illegal state: npc is null");
            return;
        }
        if (npc.quest is not { } quest)
        {
            ReportStaleClick($"Quest became null at click time for NPC {npc.npcType}", "Quest is null at click time");
            return;
        }
        if (!quest.CanBeCompleted())
        {
            ReportStaleClick(
                $"Quest not completable at click time for NPC {npc.npcType}", "Quest not completable at button click time");
            return;
        }

        // What follows cannot undo the completion: missing data is only reported, and listeners
        // are still told. IsDoneUntilTomorrow is asked after this call so that it judges the state
        // the completion left behind.
        quest.Complete(npc, rewardSourceScreenPos, rewardFlightDelay);
        if (npc.NPCData is not { } data)
        {
            CrashLog.Error(CompleteTag + "illegal state: NPCData is null after quest completion");
        }
        else if (data.questGenerator is null)
        {
            CrashLog.Error(CompleteTag + "illegal state: questGenerator is null after quest completion");
        }
        else if (IsDoneUntilTomorrow(npc))
        {
            npc.LastCompletedDialog = data.MoreQuestsTomorrowDialog;
        }
        OnTradeDataChanged?.Invoke();
    }

    public void OnTradeInfoOpened(Trader? trader)
    {
        CurrentlyViewedTrader = trader;
        // Without this reset, a trader opened straight after another would inherit the other's
        // visible dialog.
        viewedTraderCompletionDialogVisible = false;
    }

    public void OnTradeInfoClosed(Trader? trader)
    {
        // A late close must not clear a newer view: open A, open B, close A leaves B as the viewed
        // trader.
        if (CurrentlyViewedTrader == trader)
        {
            CurrentlyViewedTrader = null;
            viewedTraderCompletionDialogVisible = false;
        }
    }

    public void SetCompletionDialogVisible(Trader trader, bool visible)
    {
        // Reports about a trader who is not being viewed are ignored, since the flag belongs to
        // the viewed one.
        if (CurrentlyViewedTrader == trader)
        {
            viewedTraderCompletionDialogVisible = visible;
        }
    }

    public bool ShouldDeferQuestAssignment(Trader trader)
    {
        return CurrentlyViewedTrader == trader && viewedTraderCompletionDialogVisible;
    }

    /// <summary>The giver goes into the trail only, so that the reports of all givers read alike.</summary>
    private static void ReportStaleClick(string trail, string report)
    {
        Host.Current.CrashReports.SetKey("severity", "non-fatal");
        Host.Current.CrashReports.Log(CompleteTag + trail);
        CrashLog.Error(CompleteTag + report);
    }
}
