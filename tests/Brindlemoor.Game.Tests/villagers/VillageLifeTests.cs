/*
 * Runs whole village errands in a headless game and judges them by what reaches the stock, what
 * still stands and what the villagers are doing. Each test sets up a stockpile, fixes the stock
 * and the hunger it depends on, gives its orders, and lets game time pass with RunUntil or RunFor.
 * Stock amounts are set before the run because the checks afterwards are exact. The long test
 * hands its watching to Milestones, whose Update serves as the condition that RunUntil polls.
 */
namespace Brindlemoor.Tests;

/// <summary>The player gives orders once, and the village does the rest.</summary>
public class VillageLifeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(SpeedControls.FastSpeed)]
    public void VillagersTurnTreesIntoAHomeAndWheatIntoBread(float speed)
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager(RaceType.Elf, (2, -2));
        game.AddVillager(RaceType.Goblin, (-2, 2));
        TheGame.Get().SetGameSpeedMultiplier(speed);
        // A new village starts with berries, which would feed the villagers before any bread is baked.
        foreach (var id in new[] { "wood", "wheat", "foodBread", "berry" })
        {
            game.Stock[id] = 0;
        }
        var trees = new[] { (-8, 2), (-9, 5), (-7, 7), (-10, 3) }.Select(cell => game.Plant("Tree", cell)).ToList();
        trees.ForEach(tree => tree.MarkForGather());
        game.PlanRoom(new IntRect(1, 1, 5, 5));
        // The room covers (1, 1) to (5, 5), so the bed lies inside it and the door at (3, 1) falls
        // on its lower edge.
        var bed = game.Plan("bed", (2, 3));
        game.Plan("wood_door", (3, 1));
        game.Plan("kitchen", (-1, -6));
        var farms = Enumerable.Range(3, 3).Select(x => game.Plan("wheat_plot", (x, -3)).Require<Farm>()).ToList();

        var life = new Milestones(game, bed, farms);
        // The timeout is caught rather than thrown, so that the assertion below can add the
        // milestones reached and show where the village got stuck.
        var stalled = Record.Exception(() => game.RunUntil(life.Update, seconds: 3000));

        Assert.True(stalled is null, $"{stalled?.Message}\nReached: {string.Join(", ", life.Reached)}");
        Assert.Empty(life.Trapped);
    }

    /// <summary>What the village has done by itself so far, watched frame by frame.</summary>
    private sealed class Milestones(TestGame game, Construction bed, List<Farm> farms)
    {
        /// <summary>
        /// Must equal the number of different names passed to Mark in Update. If it is higher, the
        /// run can only time out; if it is lower, the run ends before everything has happened.
        /// </summary>
        private const int Count = 8;

        private readonly Dictionary<string, double> _reached = [];
        /// <summary>
        /// Starts as the state at construction, so the first Update already has something to
        /// compare with. It has to be replaced at the end of each Update, after the comparisons.
        /// </summary>
        private (int Wood, int Wheat, int Bread, float Hunger) _last = Now(game);

        public IEnumerable<string> Reached => _reached.Select(each => $"{each.Key} at {each.Value:0} s");

        public List<string> Trapped { get; } = [];

        public bool Update()
        {
            var now = Now(game);
            Mark("chopped", game.Villagers.Any(villager => villager.GetCurrentAction() is ActionGather));
            Mark("stored wood", now.Wood > _last.Wood);
            Mark("built", Construction.IncompleteBuildingList.Value.Count == 0);
            Mark("planted", farms.Exists(farm => farm.IsPlanted));
            Mark("reaped", now.Wheat > _last.Wheat);
            Mark("baked", now.Bread > _last.Bread);
            // Hunger up and bread down in the same update is what counts as a meal of bread. If a
            // loaf is baked in that very update the bread count does not fall, and the milestone
            // waits for a later meal.
            Mark("ate bread", now.Hunger > _last.Hunger && now.Bread < _last.Bread);
            Mark("slept in bed", game.Villagers.Any(villager => TestGame.IsBoundFor(villager, bed)));
            foreach (var villager in game.Villagers.Where(villager => ActionIdle.IsTrapped(villager.character)))
            {
                // Adds an entry for each update in which a villager is trapped, so even a moment's
                // trapping fails the test, although the run goes on.
                Trapped.Add($"{villager.GetName()} at {game.Time.Seconds:0} s in {villager.Transform.Position}");
            }
            _last = now;
            return _reached.Count == Count;
        }

        /// <summary>The hunger is the village's total, which rises only by eating.</summary>
        private static (int Wood, int Wheat, int Bread, float Hunger) Now(TestGame game) =>
            (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"],
                game.Villagers.Sum(villager => villager.attributes.GetAttributeValue(AttributeType.Hunger)));

        private void Mark(string milestone, bool reached)
        {
            if (reached)
            {
                // TryAdd keeps the time of the first occurrence. Later ones change neither the
                // time nor the count that ends the run.
                _reached.TryAdd(milestone, game.Time.Seconds);
            }
        }
    }

    [Fact]
    public void ATreeGivesExactlyItsValue()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 0;
        var tree = game.Plant("Tree", (3, 0), value: 3);

        tree.MarkForGather();
        game.RunUntil(() => game.Stock["wood"] > 0);

        // The run stops at the first wood in stock, so this also demands that all three pieces
        // arrive in one delivery.
        Assert.Equal(3, game.Stock["wood"]);
        Assert.False(tree.Exists());
    }

    [Fact]
    public void TheProductOfTheLastIngredientsReachesTheStock()
    {
        using var game = TestGame.WithStockpile();
        game.Build("kitchen", (2, 2));
        game.Stock["foodBread"] = 0;
        // Exactly the wheat for one loaf, so the baker uses up the last of it and the stock must
        // end at 0 with the loaf delivered.
        game.Stock["wheat"] = ItemData.Get("foodBread")!.GetCraftCost().items[ItemData.Get("wheat")!];

        game.RunUntil(() => game.Stock["foodBread"] == 1);

        Assert.Equal(0, game.Stock["wheat"]);
    }

    [Fact]
    public void AFarmerWithEndlessPlotsStillBringsTheHarvestHome()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wheat"] = 0;
        var farm = game.Build("wheat_plot", (2, 2)).Require<Farm>();

        // The condition makes the plot ripe again each time it is polled, before it looks at the
        // stock. There is thus always more to reap, and wheat reaches the stock only if the farmer
        // breaks off to deliver it.
        game.RunUntil(() =>
        {
            (farm.IsPlanted, farm.GrowingProgress) = (true, Farm.GrowTime);
            return game.Stock["wheat"] > 0;
        }, seconds: 300);
    }

    [Fact]
    public void TwoVillagersOnOneBuildingRefundItOnce()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        var kitchen = game.Build("kitchen", (2, 2));
        var cost = kitchen.data.GetCraftCost().items[ItemData.Get("wood")!];
        game.Stock["wood"] = 0;

        kitchen.SetDeconstruction(true);
        game.RunUntil(() => game.Stock["wood"] > 0);
        // The run above ends at the first refund. These ten seconds give the second villager time
        // to bring in another, which would show as more than the cost.
        game.RunFor(10);

        Assert.Equal(cost, game.Stock["wood"]);
    }

    [Fact]
    public void BuildersRacingForTheLastWoodReportNothing()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        game.RunFor(1);
        Construction[] walls = [game.Plan("wood_wall", (4, 1)), game.Plan("wood_wall", (4, -1))];
        // Pays for one of the two walls, so both builders can set out but only one wall can be
        // finished.
        game.Stock["wood"] = walls[0].data.GetCraftCost().items[ItemData.Get("wood")!];

        game.RunUntil(() => walls.Any(wall => wall.IsCompleted()));
        game.RunFor(2);

        Assert.Single(walls, wall => wall.IsCompleted());
        // The villager who built the one wall must end up idle for lack of wood too, not just the
        // one who lost the race.
        Assert.All(game.Villagers, villager => Assert.True(ActionIdle.IsIdleBacuseNoWood(villager.character)));
    }

    [Fact]
    public void EatersRacingForTheLastLoafReportNothing()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager();
        game.RunFor(1);
        // A new village starts with berries, which feed the hungry as well.
        (game.Stock["wheat"], game.Stock["berry"], game.Stock["foodBread"]) = (0, 0, 1);
        game.Villagers.ToList().ForEach(villager => villager.attributes.SetAttribute(AttributeType.Hunger, 10));

        game.RunFor(5);

        // Both start at a hunger of 10 with a single loaf between them, so exactly one may have
        // risen above it.
        Assert.Single(game.Villagers, villager => villager.attributes.GetAttributeValue(AttributeType.Hunger) > 10);
    }

    [Fact]
    public void WhoeverAteStandingTriesANewTableOnce()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["foodBread"] = 50;
        game.Villagers[0].attributes.SetAttribute(AttributeType.Hunger, 10);
        game.RunFor(5);
        var afterStanding = game.Stock["foodBread"];

        game.Build("table", (3, 3));
        game.RunFor(10);
        var afterSitting = game.Stock["foodBread"];
        // The first five seconds give a meal without a table, the next ten a further meal once the
        // table stands. In these last ten the bread must stay level, or the villager would be
        // eating again and again for the table's sake.
        game.RunFor(10);

        Assert.True(afterSitting < afterStanding && afterStanding < 50);
        Assert.Equal(afterSitting, game.Stock["foodBread"]);
    }

    [Fact]
    public void ASwingWithoutParticlesLeavesNoneOfTheLastOne()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var tree = game.Plant("Tree", (3, 0));
        tree.MarkForGather();
        game.RunUntil(() => villager.GetCurrentAction() is ActionGather && villager.character.Swing.IsSwinging);
        var particles = villager.Require<ToolFX>().ToolSwingFeedbacks.Particles!;
        Assert.NotNull(particles.Template);

        // This effect data has nothing set, and it replaces the swing of the chopping that is
        // still under way. The template checked above must therefore be cleared, not carried over.
        villager.Fx.StartSwinging(new ManualActionFXData(), villager.character, tree.Transform);

        Assert.Null(particles.Template);
    }

    [Fact]
    public void AFullWreckerWithNowhereToStoreGoesOnQuietly()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var kitchen = game.Build("kitchen", (2, 2));
        // ToList copies the storages first, so that the loop does not walk the collection while
        // its members are being destroyed.
        Storage.GetAll().ToList().ForEach(storage => storage.Owner.Destroy());
        // With the cargo filled by berries, the villager has no room for the kitchen's refund, and
        // no storage is left to empty the cargo into.
        villager.inventory.AddItem(ItemData.Get("berry"), villager.inventory.GetCargoMax());

        kitchen.SetDeconstruction(true);

        game.RunUntil(() => !kitchen.Exists(), seconds: 60);
        game.RunFor(2);
    }
}
