/*
 * Puts villagers of a small stocked village to work and checks how they choose a job, drop it,
 * resume it, or leave the village and come back. Each test builds its own game, sets the scene
 * through stock, plans, trees or direct orders, and then lets simulated time pass with Step,
 * RunFor or RunUntil before it asserts. Where a test switches ColonistManager off, what the
 * villager does must follow from the test's own orders and not from newly assigned work.
 */
namespace Brindlemoor.Tests;

public class AssignmentTests
{
    /// <summary>
    /// The ranks stay at 1 for gathering and 3 for building in each case. With ranking off they are
    /// ignored and building wins; with ranking on the lower number goes first, so gathering wins;
    /// with building switched off only gathering is left.
    /// </summary>
    [Theory]
    [InlineData(false, true, typeof(WorkBuild))]
    [InlineData(true, true, typeof(WorkGather))]
    [InlineData(false, false, typeof(WorkGather))]
    public void SwitchesAndRanksChooseBetweenJobs(bool ranking, bool builds, Type expected)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        ColonistManager.Instance.SetTaskPriorityRankingEnabled(ranking);
        (villager.TaskPriorityRanks[TaskType.Gathering], villager.TaskPriorityRanks[TaskType.Building]) = (1, 3);
        villager.TaskAssignments[TaskType.Building] = builds;
        // The ranks and the switch were written straight into the villager's tables, so the cached
        // order of work has to be dropped by hand before the village runs.
        villager.InvalidateWorkPrioCache();
        game.Stock["wood"] = 100;

        game.Plan("wood_wall", (5, 0));
        game.Plant("Tree", (-5, 0)).MarkForGather();
        game.RunFor(1);

        Assert.IsType(expected, villager.GetWork());
    }

    [Fact]
    public void ADeadWorkerFreesItsPlace()
    {
        // Only one tree is marked, so the second villager can start gathering in time only once
        // the dead one's hold on it is released. The counter also catches a death that is
        // announced twice.
        using var game = TestGame.WithStockpile();
        var (first, second) = (game.Villagers[0], game.AddVillager());
        var tree = game.Plant("Tree", (3, 0));
        tree.MarkForGather();
        game.RunUntil(() => first.GetCurrentAction() is ActionGather);
        var deaths = 0;
        first.character.onDeath += () => deaths++;

        first.character.Kill();

        game.RunUntil(() => second.GetCurrentAction() is ActionGather, seconds: 5);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void AWaitEndsWithItsAction()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        // Starting from zero, any wood found in the stock at the end could only be the five pieces
        // carried here.
        game.Stock["wood"] = 0;
        villager.inventory.AddItem(ItemData.Get("wood"), 5);
        game.RunUntil(() => villager.GetCurrentAction() is ActionStore);

        // Eating on the spot is a player's action in place, which the work system leaves alone.
        villager.Order(AttributeData.Get(AttributeType.Hunger)!.GetAutoConsumeAction(), villager.character.Interactible);
        game.RunFor(0.4);

        // Had the wait of the storing action outlived it, its end would have put the wood into the
        // stock while the villager was eating.
        Assert.Equal(0, game.Stock["wood"]);
        Assert.IsType<ActionUse>(villager.GetCurrentAction());
    }

    [Fact]
    public void AWalkEndsTheWaitOfTheActionThatItReplaces()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        villager.inventory.AddItem(ItemData.Get("wood"), 5);
        game.RunUntil(() => villager.GetCurrentAction() is ActionStore);

        villager.character.MoveTo(new(8, 8, 0));
        game.Step(2);

        // Both halves matter: a wait left over from storing would hold the villager although its
        // walk has already been set.
        Assert.True(villager.character.IsMoving() && !villager.character.IsWaiting());
    }

    [Fact]
    public void AnAbsentVillagerStaysAwayAcrossARestartAndComesBackToWork()
    {
        using var game = TestGame.WithStockpile();
        game.Plant("Tree", (8, 0)).MarkForGather();
        game.RunUntil(game.Villagers[0].character.IsReallyMoving);

        // The return time lies far enough ahead that the villager is still away after the restart
        // and the two seconds that follow.
        game.Villagers[0].SendAway(TheGame.RealTimeNow() + 1000);
        game.Restart();
        game.RunFor(2);
        // Fetched again from the game, because the restart loads the village anew.
        var villager = game.Villagers[0];
        Assert.Equal(Colonist.OffMapPosition, villager.Transform.Position);
        Assert.Equal(0, ColonistManager.Instance.CountIdles());

        villager.ReturnToVillage();
        game.RunUntil(() => villager.GetCurrentAction() is ActionGather, seconds: 30);
    }

    [Fact]
    public void AReturnedVillagerForgetsTheWalkThatItLeftOn()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        ColonistManager.Instance.Enabled = false;
        villager.character.MoveTo(new(9, 8, 0));
        game.Step(5);

        villager.SendAway(TheGame.RealTimeNow() + 1000);
        game.RunFor(1);
        villager.ReturnToVillage();
        // Taken right after the return, so that two seconds without a step prove that the walk to
        // (9, 8) was forgotten.
        var back = villager.Transform.Position;
        game.RunFor(2);

        Assert.False(villager.character.IsMoving());
        Assert.Equal(back, villager.Transform.Position);
    }

    [Fact]
    public void AnAbsentVillagerDoesNotMakeAWalledVillageLookTrapped()
    {
        using var game = TestGame.WithStockpile();
        var (home, away) = (game.Villagers[0], game.AddVillager());
        TestGame.EdgeOf(new IntRect(-8, -8, 12, 12)).ForEach(cell => game.Build("wood_wall", cell));
        game.Step();

        // The absent villager is placed off the map, out of reach from within the ring of walls.
        // That must not make the one at home count as trapped or show the thought for it.
        away.SendAway(TheGame.RealTimeNow() + 1000);
        game.RunFor(3);

        Assert.False(ActionIdle.IsTrapped(home.character));
        Assert.NotEqual(EmotionConfig.GetEmotionData(EmotionType.Trapped), home.Fx.ThoughtSpriteRenderer.Sprite);
    }

    [Fact]
    public void APickerTakesOnlyWhatItsCargoSpaceHolds()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        // An item that takes more than one unit of cargo space is needed, since with a size of one
        // a count of items and a count of space would be the same.
        var heavy = ItemData.GetAll().First(item => item.cargo_size > 1);
        var drop = Item.Create(heavy, new(3, 0, 0), 100);

        ColonistManager.Instance.Enabled = false;
        villager.Order(ActionBasic.Get<ActionTake>(), drop.Interactable);
        game.RunUntil(() => villager.inventory.CountItem(heavy) > 0);

        Assert.Equal(heavy.GetQuantity(villager.inventory.GetCargoMax()), villager.inventory.CountItem(heavy));
        // What does not fit stays in the heap, so the carried and the remaining pieces still add
        // up to 100.
        Assert.Equal(100 - villager.inventory.CountItem(heavy), drop.quantity);
    }

    [Fact]
    public void CarriedGoodsAndIdentitySurviveARestart()
    {
        using var game = TestGame.WithStockpile();
        var (name, skin) = (game.Villagers[0].GetName(), game.Villagers[0].Fx.SkinName);
        game.Stock["wood"] = 0;
        game.Villagers[0].inventory.AddItem(ItemData.Get("wood"), 20);

        game.Restart();
        game.RunUntil(() => game.Stock["wood"] == 20, seconds: 10);

        // The skin noted before the restart is compared with the sprite actually shown after it,
        // not merely with the stored name.
        Assert.Equal((name, skin), (game.Villagers[0].GetName(), game.Villagers[0].Fx.CharacterSprite?.Name));
    }

    [Fact]
    public void AnInterruptedActionResumes()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var (big, small) = (game.Plant("Tree", (2, 0)), game.Plant("Tree", (0, 1), value: 1));
        var gather = ActionBasic.Get<ActionGather>();
        // With the manager off, going back to the big tree can only come from the interrupted
        // order being taken up again.
        ColonistManager.Instance.Enabled = false;
        villager.Order(gather, big.interact);
        game.RunUntil(() => villager.GetCurrentAction() == gather);

        villager.OrderInterupt(gather, small.interact);
        game.RunUntil(() => !small.Exists());

        game.RunUntil(() => villager.GetCurrentActionTarget() == big.interact, seconds: 3);
    }

    [Fact]
    public void ATemporaryBonusYieldsOnlyToABetterOneAndRunsOut()
    {
        using var game = TestGame.WithStockpile();
        var body = game.Villagers[0].character;

        body.SetTempBonusEffect(BonusType.MoveSpeed, 0.3f, 0.02f);
        // The weaker bonus comes second, so 0.3 must survive it; once time is up the value has to
        // fall to 0.
        body.SetTempBonusEffect(BonusType.MoveSpeed, 0.2f, 0.01f);

        Assert.Equal(0.3f, body.GetTempBonusEffectValue(BonusType.MoveSpeed));
        game.RunUntil(() => body.GetTempBonusEffectValue(BonusType.MoveSpeed) == 0, seconds: 5);
    }

    [Fact]
    public void ANecromancerBringsAnUndeadThatWantsForNothing()
    {
        using var game = TestGame.WithStockpile();

        game.AddVillager(RaceType.Necromancer);
        game.RunFor(2);

        // The undead joins by itself after the necromancer, and so stands last in the list.
        var undead = game.Villagers[^1];
        Assert.Equal(RaceType.Undead, undead.character.raceType);
        Assert.False(undead.WasUnlocked);
        Assert.True(undead.attributes.IsAttributeMaxed(AttributeType.Energy));
    }
}
