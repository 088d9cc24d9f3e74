/*
 * Follows a tech from the check of its cost and roots through payment, research and completion to
 * the bonus it grants. Checking, paying and starting are separate calls on the manager, and the
 * tests make them in that order where the cost matters. Progress grows only as the game runs, and
 * Restart shows what the save keeps.
 */
namespace Brindlemoor.Tests;

public sealed class ResearchTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile(FixtureWorld.Options);

    /// <summary>
    /// Looked up at each use, so that calls made after a Restart reach the manager that is current
    /// then.
    /// </summary>
    private static TechManager Research => TechManager.Get();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PaidResearchRunsInGameTimeAndOutlivesARelaunch()
    {
        var axes = Tech("sharp_axes");
        // The price is 20 wood: 19 is refused, and 25 leaves the 5 that are expected after the
        // restart.
        _game.Stock["wood"] = 19;
        Assert.False(Research.CanBeResearched(axes));
        _game.Stock["wood"] = 25;
        Assert.True(Research.CanBeResearched(axes));

        Research.PayTechCost(axes);
        Research.StartTechResearch(axes);
        _game.RunUntil(() => Research.GetTechProgressPercent(axes) > 0.5f);
        TheGame.Get().Pause();
        var progress = Research.GetTechProgress(axes);
        _game.RunFor(1);
        Assert.Equal(progress, Research.GetTechProgress(axes));

        _game.Restart();
        Assert.Equal(5, _game.Stock["wood"]);
        // Research may move on a little after the load, so the old progress is the lower bound and
        // not the exact value.
        Assert.InRange(Research.GetTechProgress(axes), progress, axes.craft_duration);
        _game.RunUntil(() => Research.IsTechCompleted(axes));
        _game.Restart();
        Assert.Equal(0.25f, Research.GetTechBonus(BonusType.GatherSpeed));
    }

    [Fact]
    public void ResearchOfATechThatIsGoneWaitsWhileTheRestGoesOn()
    {
        var axes = Tech("sharp_axes");
        // Progress is stored by id, so an entry can exist for which there is no tech. It must
        // neither stop the loop over running research nor be lost.
        SaveData.Get().SetTechProgress("forgotten", 0.5f);
        Research.StartTechResearch(axes);

        _game.RunUntil(() => Research.IsTechCompleted(axes));

        Assert.False(Research.IsTechResearch(axes));
        Assert.Equal(0.5f, SaveData.Get().GetTechProgress("forgotten"));
    }

    [Fact]
    public void ATechWaitsForAllItsRootsAndCancellingRefundsNothing()
    {
        var drill = Tech("drill");
        _game.Stock["iron"] = 5;
        // The drill has two roots, and one of them done is not enough.
        Research.CompleteTech(Tech("sharp_axes"));
        Assert.False(Research.CanBeResearched(drill));
        Research.CompleteTech(Tech("fletching"));
        Assert.True(Research.CanBeResearched(drill));

        Research.PayTechCost(drill);
        Research.StartTechResearch(drill);
        Research.CancelTechResearch(drill);

        Assert.False(Research.IsTechStarted(drill));
        Assert.Equal(0, _game.Stock["iron"]);
    }

    [Fact]
    public void ABonusReachesOnlyItsReceivers()
    {
        var tower = _game.Build("watchtower", (2, 2)).Require<TowerAttack>();
        Research.CompleteTech(Tech("fletching"));
        Research.CompleteTech(Tech("drill"));

        Assert.Equal(17, tower.GetAttackDamage());
        Assert.Equal(0, _game.Villagers[0].character.GetBonusValue(BonusType.AttackValue));
    }

    private static TechData Tech(string id) => TechData.Get(id)!;
}
