/*
 * Reads the chains of the quest script and holds them against fixed lists of who may join and who
 * may hire. The list of givers is checked as a whole first, then each chain by its step ids,
 * waits, joins, labor steps, pins and prices.
 */
namespace Brindlemoor.Tests;

/// <summary>What the shipped quest script must hold for the visitors to come and the chains to run.</summary>
public class QuestScriptContentTests
{
    /// <summary>
    /// Each of these must have a chain with exactly one join, and any other giver's chain must have
    /// none.
    /// </summary>
    private static readonly string[] Joiners = ["blacksmith", "chef", "dog", "wild_man", "beggar", "sister"];
    private static readonly string[] Hirers = ["goods_buyer", "blacksmith", "sister", "prince"];

    [Fact]
    public void TheShippedChainsKeepTheRulesThatTheirGiversNeed()
    {
        using var game = TestGame.WithStockpile();
        var chains = QuestScript.Data.chains!.OfType<QuestChainData>().ToList();
        var givers = chains.Select(chain => chain.npc).ToList();

        // Distinct keeps the first of each in order, so the two lists differ as soon as a giver
        // has a second chain.
        Assert.Equal(givers.Distinct(), givers);
        Assert.All(givers, giver => Assert.Contains(NPCData.DataList, row => row.titleKey == giver));
        Assert.All(Joiners.Append("prince"), giver => Assert.Contains(giver, givers));
        Assert.DoesNotContain("gift_giver", givers);
        foreach (var chain in chains)
        {
            var steps = chain.entries!;
            var ids = steps.Select(step => step.id).ToList();
            Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id), $"{chain.npc} has a step without an id"));
            // Progress is stored as the id of the last completed step, so a repeated id would make
            // the place in the chain ambiguous.
            Assert.Equal(ids.Distinct(), ids);
            Assert.All(steps, step => Assert.True(step.afterMinutes > 0, $"{chain.npc}/{step.id} waits for nothing"));

            var joins = steps.Where(step => step.IsJoin).ToList();
            Assert.Equal(Joiners.Contains(chain.npc) ? 1 : 0, joins.Count);
            // The count is tested first, so a chain without entries never reaches the index.
            Assert.True(joins.Count == 0 || steps[^1].IsJoin, $"{chain.npc} goes on after its join");
            Assert.All(steps.Where(step => step.IsLabor), step => Assert.Contains(chain.npc, Hirers));
            Assert.All(
                steps.Where(step => !string.IsNullOrEmpty(step.pin)),
                step => Assert.NotNull(ItemData.Get(step.pin)));
            // Only steps paid in goods or money need a price here; joins and labor are left out.
            if (chain.npc is "sister" or "beggar")
            {
                Assert.All(
                    steps.Where(step => !step.IsJoin && !step.IsLabor),
                    step => Assert.True(step.costValue > 0, $"{chain.npc}/{step.id} has no price of its own"));
            }
        }
    }
}
