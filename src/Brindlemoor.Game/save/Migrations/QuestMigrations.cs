/*
 * Brings traders, visitors and their quests forward: unlocked goods, dialog keys and the position
 * in each quest chain. The save manager schedules the public methods some frames after the start,
 * by which time the scene's managers are expected to exist; where one is missing, the work that
 * needs it is skipped. Only the chain migration saves the village, and only if it moved a chain.
 */
namespace Brindlemoor;

/// <summary>Brings the traders and visitors of an older save up to date.</summary>
internal static class QuestMigrations
{
    public static void MigrateGoodsSellerUnlocks()
    {
        if (TraderManager.Existing is not { } traders || ColonistManager.Existing is not { } villagers)
        {
            return;
        }
        // The unlocks are worked out from the highest tier that the villagers have reached in each
        // skill.
        foreach (var item in GoodsSellerQuestGenerator.GetAllNeededGoods(villagers.SkillToHihgestTier()))
        {
            traders.UnlockedGoodsSellerItems.Add(item);
        }
    }

    public static void MigrateQuestDialogKeys()
    {
        foreach (var trader in TraderManager.Existing?.Traders.Values.AsEnumerable() ?? [])
        {
            // Fills only an empty key, and only from a title key that has text, so running it
            // again changes nothing.
            if (trader.NPC is { quest: { NpcDialogKey: null or "" } quest, NPCData.titleKey: { Length: > 0 } titleKey })
            {
                quest.NpcDialogKey = titleKey;
            }
        }
    }

    /// <summary>Moves each giver's chain past as many steps as the player has done quests for them.</summary>
    public static void MigrateQuestChainCursors()
    {
        if (TutorialManager.Existing?.PlayerStatistics is not { } statistics)
        {
            ReportMissing("TutorialManager to read the completed-quest stats from — every chain stays");
            return;
        }
        // The sum makes both calls run, where a short-circuiting || would skip the visitors once a
        // trader had changed. The village is saved at once because OnCreate has already stored the
        // new version, and the next launch may not come here again.
        if (SeedTraders(statistics) + SeedVisitors(statistics) > 0)
        {
            AutoSaveManager.Current?.Save();
        }
    }

    private static int SeedTraders(PlayerStatistics statistics)
    {
        if (TraderManager.Existing is not { } manager)
        {
            ReportMissing("TraderManager — trader chains stay");
            return 0;
        }
        // Seed changes the NPC as it is counted. Count visits every trader, whereas Any would stop
        // at the first one changed.
        return manager.Traders.Values.Count(trader => Seed(trader.NPC, Completed(trader.Type), reserveJoin: false));

        int Completed(TraderType type) => type switch
        {
            TraderType.BOOK_SELLER => statistics.BookSellerQuestsCompleted,
            TraderType.GOODS_BUYER => statistics.GoodsBuyerQuestsCompleted,
            TraderType.GOODS_SELLER => statistics.GoodsSellerQuestsCompleted,
            _ => 0,
        };
    }

    private static int SeedVisitors(PlayerStatistics statistics)
    {
        if (VisitorManager.Existing is not { } manager)
        {
            ReportMissing("VisitorManager — visitor chains stay");
            return 0;
        }
        return manager.Visitors.Values.Where(visitor => !visitor.HasJoined).Count(visitor =>
            Seed(visitor.NPC, statistics.GetVisitorQuestsCompleted(visitor.Type), reserveJoin: true));
    }

    private static bool Seed(NPC? npc, int completed, bool reserveJoin)
    {
        // A chain that already has a cursor is left alone, so a second run cannot move it.
        if (npc is not { chainLastCompletedId: null or "" })
        {
            return false;
        }
        var cursor = QuestChainRunner.SeedCursor(QuestScript.GetChain(npc.npcType), completed, reserveJoin);
        // An empty cursor means there is no step to move past, and it does not count as a change
        // worth saving.
        if (string.IsNullOrEmpty(cursor))
        {
            return false;
        }
        npc.chainLastCompletedId = cursor;
        return true;
    }

    private static void ReportMissing(string consequence) =>
        CrashLog.Error($"[MigrateQuestChainCursors] illegal state: no {consequence} at entry 1");
}
