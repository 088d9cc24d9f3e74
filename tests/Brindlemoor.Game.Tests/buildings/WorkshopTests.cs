/*
 * Checks the kitchen as a Factory: what it makes from the stock, when a limit stops it, and where
 * finished goods go when it is moved or torn down. Some tests let the villager work while the game
 * runs. Others set the progress to its maximum and call CompleteWork themselves, which leaves the
 * product in the workshop's own inventory with nobody carrying it off. The stock is set before
 * each check, as a loaf costs 3 wheat and the expected counts follow from that.
 */
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>A workshop turns ingredients from the stock into products, and never makes one from nothing.</summary>
public class WorkshopTests
{
    private static readonly Int2 Site = (2, 2);

    [Fact]
    public void AVillagerMakesWhatTheIngredientsAllowAndEveryProductIsPaidFor()
    {
        using var game = TestGame.WithStockpile();
        (game.Stock["wheat"], game.Stock["berry"], game.Stock["foodBread"]) = (7, 0, 0);
        var kitchen = game.Build("kitchen", Site).Require<Factory>();

        game.RunUntil(() => game.Stock["foodBread"] == 2, seconds: 300);
        // Two loaves use 6 of the 7 wheat. The extra time shows that the last one neither starts a
        // third loaf nor is used up.
        game.RunFor(30);

        Assert.Equal((1, 2, 2), (game.Stock["wheat"], game.Stock["foodBread"], Held("foodBread")));
        Assert.Equal(0, kitchen.GetProgress());
    }

    /// <summary>
    /// A limit of 0 or more is the workshop's own, and -1 means that none is set. The comparison is
    /// strict: 2 held against 2 stops the work, 1 against 2 allows it, and 0 against 0 stops it.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 10, true)]
    public void AWorkshopMakesAProductOnlyWhileTheStockHoldsLessThanItsOwnLimit(int limit, int held, bool makes)
    {
        using var game = TestGame.WithStockpile();
        var kitchen = game.Build("kitchen", Site).Require<Factory>();
        var bread = ItemData.Get("foodBread")!;
        (game.Stock["wheat"], game.Stock["foodBread"]) = (3, held);
        if (limit >= 0)
        {
            kitchen.SetLimit("foodBread", limit);
        }
        else
        {
            // Neither its own limit nor the village's counts.
            RecipieManager.Instance.SetRecipie("foodBread", 1);
        }

        Assert.Equal(makes, kitchen.CanProduceItem(bread));
        // Without its own limit the workshop falls back to 20, so the 10 loaves held still leave
        // room.
        Assert.Equal(limit < 0 ? 20 : limit, kitchen.GetLimit(bread));
    }

    [Fact]
    public void CompletingARecipeWhoseIngredientsAreGoneMakesNothingAndStartsOver()
    {
        using var game = TestGame.WithStockpile();
        var kitchen = game.Build("kitchen", Site).Require<Factory>();
        (game.Stock["wheat"], game.Stock["berry"], game.Stock["foodBread"], game.Stock["jam"]) = (3, 0, 0, 0);
        kitchen.SelectItem(ItemData.Get("jam"));
        // The work is set to finished although there are no berries for the jam.
        kitchen.SetProgress(kitchen.GetProgressMax());

        // Bread can still be made, and jam is what was chosen.
        Assert.True(kitchen.CanProduce());
        // Completing must go by the chosen jam. If it went by whatever can be made, the 3 wheat
        // would turn into bread.
        kitchen.CompleteWork();

        Assert.Equal((0, 0, 3, 0f), (Held("jam"), Held("foodBread"), game.Stock["wheat"], kitchen.GetProgress()));
    }

    [Fact]
    public void TheLastBatchWaitsInTheWorkshopThroughARestartAndReachesTheStockWhenItIsTornDown()
    {
        using var game = TestGame.WithStockpile();
        (game.Stock["wheat"], game.Stock["berry"], game.Stock["foodBread"]) = (3, 0, 0);
        var kitchen = game.Build("kitchen", Site).Require<Factory>();
        kitchen.SelectItem(ItemData.Get("foodBread"));
        kitchen.SetProgress(kitchen.GetProgressMax());
        kitchen.CompleteWork();
        game.RunFor(3);
        // The ingredients are paid and the loaf is made, but it still lies in the kitchen and not
        // in the stock.
        Assert.Equal((0, 1), (game.Stock["wheat"], kitchen.inventory!.CountItem(ItemData.Get("foodBread")!)));

        game.Restart();

        // The restart loads a new Factory, so the old reference is no use for the checks that
        // follow.
        var reloaded = Assert.Single(Factory.GetAll(), factory => factory.construction!.data.id == "kitchen");
        Assert.Equal((1, 0), (reloaded.inventory!.CountItem(ItemData.Get("foodBread")!), game.Stock["foodBread"]));
        reloaded.construction!.SetDeconstruction(true);
        game.RunUntil(() => !reloaded.Exists(), seconds: 300);
        game.RunFor(1);
        Assert.Equal((1, 1), (game.Stock["foodBread"], Held("foodBread")));
    }

    [Fact]
    public void TheLastBatchGoesToTheStockWhenTheWorkshopIsMoved()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["foodBread"] = 0;
        var kitchen = game.Build("kitchen", Site).Require<Factory>();
        var loaf = ItemData.Get("foodBread")!;
        kitchen.inventory!.AddItem(loaf, 2);

        game.LookAt(new Vector2(-5.5f, 4.5f));
        Construction.CreateMoveBuildMode(kitchen.construction!.buildable);
        game.Player.Tap(new Vector2(-5.5f, 4.5f));
        UIManager.Instance.OnClickBuildConfirm();
        game.Step(2);

        // The move replaces the old workshop, so its two loaves have to be in the stock by then or
        // they would be lost.
        Assert.False(kitchen.Exists());
        Assert.Equal((2, 2), (game.Stock["foodBread"], Held("foodBread")));
    }

    [Theory]
    [InlineData(true, true, LogLevel.Info)]
    [InlineData(false, false, LogLevel.Error)]
    public void AVillagerSentToAWorkshopItCannotWorkIsAnErrorOnlyWhenItsArmsHaveRoom(bool armsFull, bool built, LogLevel level)
    {
        using var game = TestGame.WithStockpile();
        (game.Stock["wheat"], game.Stock["berry"]) = (3, 0);
        // An unfinished workshop passes the work's own check but offers no action: a fault, not a full load.
        var kitchen = (built ? game.Build("kitchen", Site) : game.Plan("kitchen", Site)).Require<Factory>();
        var villager = game.Villagers[0];
        // Frees the villager from whatever it was doing, so that the call below starts from a
        // clean state.
        villager.StopWork();
        if (armsFull)
        {
            // Fills the arms to the last free unit, which makes the refusal an ordinary one,
            // logged as Info.
            villager.inventory.AddItem(ItemData.Get("wood")!, villager.inventory.CountAvailableCargo());
        }
        var lines = new List<LogEntry>();
        Log.Written += lines.Add;
        try
        {
            villager.StartWork(WorkBasic.Get("cook"), kitchen.interact);
        }
        finally
        {
            // Log.Written outlives this test, so the handler has to come off even when StartWork
            // throws.
            Log.Written -= lines.Add;
        }

        var line = Assert.Single(lines, entry => entry.Text.StartsWith("[WorkFactory.StartWork] GetPriorityAction returned null"));
        Assert.Equal(level, line.Level);
        // Counting the errors also takes them, without which Dispose would fail the case that
        // expects one.
        Assert.Equal(level == LogLevel.Error ? 1 : 0, game.TakeErrors().Count);
    }
}
