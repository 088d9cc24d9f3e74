/*
 * Raises the village to one tier per test case, then plays the steps of the quest script through
 * the game's own managers. Giver.Of finds the trader or visitor behind a chain, and Walk makes
 * that giver offer a step, meets its cost and checks that it was recorded as done. A single game
 * serves all chains of a case, so the day, the stock and each giver's progress carry over, and
 * Walk has to be called in the order of the chain's entries.
 */
namespace Brindlemoor.Tests;

/// <summary>Walks every shipped chain from its first step to its last, as a player who always has the goods would.</summary>
public class ChainWalkTests
{
    /// <summary>
    /// The second argument of Range is a count, so the list ends at MAX_TIER as long as MIN_TIER is
    /// 1.
    /// </summary>
    public static TheoryData<int> Tiers => [.. Enumerable.Range(Tier.MIN_TIER, Tier.MAX_TIER)];

    [Theory]
    [MemberData(nameof(Tiers))]
    public void EveryChainCanBeWalkedToItsEnd(int tier)
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        var level = Tier.TierToLevel(tier) + 2;
        foreach (var villager in game.Villagers)
        {
            foreach (var skill in villager.Skills.GetAllSkills())
            {
                skill.xp = Skill.XPToReachLevel(level);
            }
        }
        // Guards the setup: a village at the wrong tier fails here and not later as a puzzling
        // missing quest.
        Assert.All(Skill.SkillTypes, skill => Assert.Equal(tier, Village.HighestTier(skill)));
        foreach (var trader in TraderManager.Instance.TradersList)
        {
            trader.SetUnocked(true, skipSideEffects: true);
        }
        var chains = QuestScript.Data.chains!.OfType<QuestChainData>().ToList();
        Assert.NotEmpty(chains);

        // The joins come last, so that the villagers who join do not lift the village above the tier under test.
        foreach (var chain in chains)
        {
            var giver = Giver.Of(chain);
            foreach (var step in chain.entries!.TakeWhile(step => !step.IsJoin))
            {
                Walk(game, giver, step);
            }
        }
        foreach (var chain in chains)
        {
            var giver = Giver.Of(chain);
            foreach (var step in chain.entries!.SkipWhile(step => !step.IsJoin))
            {
                Walk(game, giver, step);
            }
            // With the last step done the chain has nothing left to promise, on this day or a
            // later one.
            Assert.Equal(QuestChainRunner.ChainForecast.Exhausted, giver.Npc.ForecastChain(Village.PlayDay));
        }
    }

    private static void Walk(TestGame game, Giver giver, QuestEntry step)
    {
        var npc = giver.Npc;
        var where = $"{giver.Name}/{step.id}";
        // The day only moves forward, since another chain may already have pushed it past this
        // step's minDay.
        TheGame.Get().PlayDay = Math.Max(TheGame.Get().PlayDay, step.minDay);
        Assert.Same(step, npc.NextChainEntry(Village.PlayDay));
        // The wait is granted, not played: the tempo counts seconds, so a step with afterMinutes 5
        // needs 300.
        npc.chainProgressTempo = Math.Max(npc.chainProgressTempo, step.afterMinutes * 60);
        // Asking the visitors names none in particular, so the call is repeated until this giver
        // has a quest, with the number of visitors as the limit.
        for (var tries = 0; npc.Quest is null && tries < VisitorManager.Instance.Visitors.Count; tries++)
        {
            giver.Ask();
        }
        var quest = npc.Quest ?? throw new Xunit.Sdk.XunitException($"{where} brings no quest");
        // A lookup without a text returns the key itself, so equality means that the line is
        // missing.
        Assert.True(quest.Dialog != quest.GetDialogKey(), $"{where} has no text for {quest.GetDialogKey()}");
        Assert.True(
            quest.CompletedDialog != quest.GetCompletedDialogKey(), $"{where} has no text for {quest.GetCompletedDialogKey()}");

        switch (quest.Cost)
        {
            case LaborQuestCostData labor:
                Assert.True(quest.AwayDialog != quest.GetAwayDialogKey(), $"{where} has no text for {quest.GetAwayDialogKey()}");
                var hand = game.Villagers.First(each => each.IsPresent && each.Skills.GetSkillLevel(labor.Skill) >= labor.MinLevel);
                QuestManager.Instance.StartLaborQuest(npc, hand);
                // The clock jumps over the whole trip, and the steps after it let the game handle
                // the return.
                game.Time.Now += TimeSpan.FromMinutes(labor.DurationMinutes);
                game.Step(2);
                break;
            case ItemQuestCostData goods:
                // Exactly the price is added, so the payment does not depend on what earlier steps
                // left in stock.
                game.Stock[goods.ItemID] += goods.Amount;
                TraderManager.Instance.CompleteNPCQuest(npc, null, 0);
                break;
            default:
                // Counted before completion, because the joining villager arrives some time
                // afterwards.
                var villagers = game.Villagers.Count;
                TraderManager.Instance.CompleteNPCQuest(npc, null, 0);
                if (step.IsJoin)
                {
                    game.RunUntil(() => game.Villagers.Count > villagers, seconds: 10, $"{where} joins");
                }
                break;
        }
        Assert.Null(npc.Quest);
        Assert.Equal(step.id, npc.chainLastCompletedId);
        // An open farewell popup stops the game, so notices left here would hold up the steps that
        // follow.
        QuestManager.Instance.LeavingNotifications.Clear();
        QuestManager.Instance.ReturnNotifications.Clear();
    }

    private sealed record Giver(string Name, NPC Npc, Action Ask)
    {
        public static Giver Of(QuestChainData chain)
        {
            var type = NPCData.DataList.Single(row => row.titleKey == chain.npc).npcType;
            // Traders are tried first. A trader can be asked directly, while a visitor is reached
            // only by asking all visitors.
            if (TraderManager.Instance.TradersList.Find(trader => trader.Data.NpcType == type) is { } trader)
            {
                return new(chain.npc!, trader.NPC!, () => QuestManager.Instance.QueryQuestForTrader(trader));
            }
            var visitor = VisitorManager.Instance.VisitorsList.Single(visitor => visitor.Data?.NpcType == type);
            return new(chain.npc!, visitor.NPC!, VisitorManager.Instance.QueryVisitors);
        }
    }
}
