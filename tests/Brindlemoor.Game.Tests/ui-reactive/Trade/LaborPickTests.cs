/*
 * Opens the list of villagers for the goods buyer's quest, compares its order with one worked out
 * from their skills, then clicks an unfit and a fit row. Only the second click may start the quest
 * and lead back to the buyer's panel.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>Choosing the villager who goes on a labour quest.</summary>
public sealed class LaborPickTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The fit come first, the best first among them; one who cannot go only nudges their row.</summary>
    [Fact]
    public void TheFittestAreListedFirstAndOnlyTheyCanBeSent()
    {
        LaborPick(_game);
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER];
        var cost = Assert.IsType<LaborQuestCostData>(buyer.NPC!.quest!.Cost);
        var rows = OnScreen.Elements.OfType<LaborPickRow>().ToList();
        // True sorts above false in descending order, so those at or above the minimum level lead.
        // Equal skill levels fall back to the name in ordinal order.
        var expected = _game.Villagers
            .OrderByDescending(villager => villager.Skills.GetSkillLevel(cost.Skill) >= cost.MinLevel)
            .ThenByDescending(villager => villager.Skills.GetSkillLevel(cost.Skill))
            .ThenBy(villager => villager.Fx.ShortName, StringComparer.Ordinal)
            .Select(villager => villager.Fx.ShortName);
        Assert.Equal(expected, rows.Select(row => row.Descendants().OfType<Label>().First().Text));
        // The fit come first, so the last row is unfit as long as the staged village has one such
        // villager.
        var unfit = rows.Last();
        Assert.True(unfit.HasClass("labor-pick-row--ineligible"));

        _game.Click(unfit);
        Assert.True(unfit.HasClass("labor-pick-row--pulse"));
        Assert.False(cost.InProgress);

        _game.Player.ClickAt(OnScreen.Reach(rows[0])!.Value);
        Assert.True(cost.InProgress);
        Assert.Single(QuestManager.Instance.LeavingNotifications);
        // The open panel must be the trade panel of the very buyer whose quest was served.
        var back = Assert.IsType<PanelIntent.Trade>(UIRoot.Context!.UIState.Panel.Value);
        Assert.Same(buyer, back.Trader);
    }
}
