/*
 * Runs the automated soak for one game minute, then gives its watch a marked tree nobody gathers
 * and a logged error, to prove that it reports both.
 */
namespace Brindlemoor.Tests;

public sealed class SoakTests
{
    [Fact]
    public void AShortSoakPasses()
    {
        var result = Soak.Run(seed: 7, minutes: 1);

        Assert.Null(result.Failure);
        Assert.InRange(result.GameSeconds, 60, 70);
        Assert.True(result.Actions > 30, $"only {result.Actions} actions");
    }

    [Fact]
    public void TheWatchSeesAVillagerIdleBesideWorkAndAReportedError()
    {
        using var game = TestGame.WithStockpile();
        var watch = new SoakWatch(game);
        game.Plant("Tree", (3, 0)).MarkForGather();
        ColonistManager.Instance.Enabled = false;

        string? seen = null;
        // The watch gets one second at a time, and five beyond its patience, to speak.
        for (var second = 0; second < SoakWatch.IdlePatience + 5 && seen is null; second++)
        {
            game.RunFor(1);
            seen = watch.Look(1);
        }

        Assert.Contains("has stood idle", seen);
        Assert.Contains("gather", seen, StringComparison.OrdinalIgnoreCase);
        Assert.Null(watch.AfterFrame());
        CrashLog.Error("a fault");
        Assert.Equal("reported: a fault", watch.AfterFrame());
        // Taking the error here keeps Dispose from failing the test on it.
        Assert.Equal(["a fault"], game.TakeErrors());
    }
}
