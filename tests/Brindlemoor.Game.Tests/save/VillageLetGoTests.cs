using System.Runtime.CompilerServices;

namespace Brindlemoor.Tests;

/// <summary>
/// A village loaded again through the loading screen, as loading a save does, leaves nothing of the village before it
/// in memory: the lists and caches that outlive a scene must not hold it, or the game holds two villages at a time.
/// </summary>
public sealed class VillageLetGoTests
{
    private const string GameScene = "Main";

    [Fact]
    public void AVillageLoadedAgainLetsTheOneBeforeItGo()
    {
        using var game = TestGame.WithStockpile();
        var before = PlayAndHoldWeakly(game);
        Assert.NotEmpty(before);

        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        SceneNav.GoTo(Launcher.FirstScene);
        game.Step();
        game.RunUntil(() => Scene.Current.Name == GameScene);
        game.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var kept = before.Where(component => component.Reference.IsAlive).Select(component => component.Name).Distinct().ToList();
        Assert.True(kept.Count == 0, $"The village before held on in memory through {string.Join(", ", kept.Take(10))}.");
    }

    /// <summary>
    /// Asks what a village asks in play, the size of the area that a villager stands in, and answers every component of
    /// the scene, held weakly, with its type's name.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(WeakReference Reference, string Name)> PlayAndHoldWeakly(TestGame game)
    {
        var villager = game.Villagers[0];
        PathReachability.ComponentSize(PathReachability.AreaAt(villager.Transform.Position) ?? 0);
        var scene = Scene.Current;
        return [.. Scene.FindAll<Component>(includeInactive: true)
            .Where(component => component.Owner.Scene == scene)
            .Select(component => (new WeakReference(component), component.GetType().Name))];
    }
}
