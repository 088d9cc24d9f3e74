/*
 * Checks how villagers, a tower and creatures fight, and how creatures behave when nobody fights
 * them. Spawned creatures and the first villager share one game per case, and that villager is the
 * guard throughout. Where his own fighting would blur the result he is disabled, and where a
 * creature's would, its behaviour is set to None. The game is then run until a condition holds or
 * for a fixed time, because blows, shots and changes of state come from the running game.
 */
namespace Brindlemoor.Tests;

public sealed class CombatTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile(FixtureWorld.Options);

    private Character Guard => _game.Villagers[0].character;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGuardKillsABoarThatFightsBackAndLeavesLoot()
    {
        Carry("sword");
        var boar = Boar(new(3, 0));
        var hurt = false;
        // Subscribed before the game runs, so that a blow early in the fight is not missed.
        Guard.Destructible!.onDamaged += () => hurt = true;

        _game.RunUntil(() => !boar.Exists());

        Assert.True(hurt);
        Assert.Empty(Enemy.GetAll());
        Assert.Equal("berry", Assert.Single(Item.GetAll()).data.id);
        _game.RunUntil(() => !Guard.IsAttackMode(), seconds: 5);
    }

    [Fact]
    public void ABowNeedsArrowsAndSpendsThem()
    {
        Carry("bow");
        Assert.Null(Guard.Attack!.GetBestWeapon());
        Carry("arrow", 3);
        var boar = Boar(new(5, 0));
        boar.behavior = EnemyBehavior.None;
        var body = boar.Require<Destructible>();

        // Stops at the first hit, so one arrow of three is gone and the boar has dropped from 40
        // to 30.
        _game.RunUntil(() => body.HP < body.MaxHP);

        Assert.Equal(30, body.HP);
        Assert.Equal(2, Guard.Inventory!.CountItem(ItemData.Get("arrow")));
    }

    [Fact]
    public void ArmourSoftensABlowButNeverStopsIt()
    {
        var body = Guard.Destructible!;
        body.armor = 3;

        // With armour 3 the blow of 10 costs 7, and the blow of 2 still costs 1 instead of
        // nothing: 100 - 7 - 1 = 92.
        body.TakeDamage(10);
        body.TakeDamage(2);

        Assert.Equal(92, body.HP);
    }

    [Fact]
    public void EquippingSwapsWhatIsInTheSlotAndTakesAmmunitionByTheStack()
    {
        (_game.Stock["sword"], _game.Stock["bow"], _game.Stock["arrow"]) = (1, 1, 25);

        // The order matters: the bow pushes the sword back into the stock, and the arrows leave as
        // a stack of 10, so 25 becomes 15.
        foreach (var id in new[] { "sword", "bow", "arrow" })
        {
            Guard.Equip!.EquipItem(InventoryManager.Instance.Global, ItemEquipData.Get(id));
        }

        Assert.Equal("bow", Guard.Attack!.GetBestWeapon()?.id);
        Assert.Equal((1, 0, 15), (_game.Stock["sword"], _game.Stock["bow"], _game.Stock["arrow"]));
    }

    [Fact]
    public void ATowerShootsOnlyWhatIsInRange()
    {
        // With the guard out of the fight, damage to the boars can be put down to the tower.
        Guard.Enabled = false;
        _game.Build("watchtower", (0, 3));
        var near = Boar(new(4, 3));
        var far = Boar(new(10, 3));
        near.behavior = far.behavior = EnemyBehavior.None;

        _game.RunUntil(() => !near.Exists(), seconds: 12);
        // With the near boar dead, the tower has five idle seconds in which it could shoot the one
        // 10 away.
        _game.RunFor(5);

        Assert.Equal(40, far.Require<Destructible>().HP);
    }

    [Theory]
    [InlineData(EnemyBehavior.Aggressive, EnemyState.Attack)]
    [InlineData(EnemyBehavior.Defensive, EnemyState.Wander)]
    public void OnlyAnAggressiveCreatureStartsAFightButBothHitBack(EnemyBehavior behavior, EnemyState unprovoked)
    {
        Guard.Enabled = false;
        var boar = Boar(Guard.Transform.Position.XY() + new Vector2(3, 0));
        (boar.behavior, boar.wander) = (behavior, WanderBehavior.None);

        _game.RunFor(3);
        Assert.Equal(unprovoked, boar.state);
        // The blow names the guard as its source, which is how the boar knows whom to turn on.
        boar.Require<Destructible>().TakeDamage(Guard, 1);

        Assert.Equal(EnemyState.Attack, boar.state);
        Assert.Same(Guard.Interactible, boar.attack_target);
    }

    [Fact]
    public void ACreatureGivesUpOnATargetThatGotAway()
    {
        Guard.Enabled = false;
        var boar = Boar(Guard.Transform.Position.XY() + new Vector2(3, 0));
        // Almost standing still, the boar cannot catch up with the guard after he is moved.
        boar.run_speed = 0.1f;
        _game.RunUntil(() => boar.state == EnemyState.Attack);
        Guard.Require<PathAgent>().Enabled = false;
        Guard.Transform.Position = new(-10, 0, 0);

        // The chase outlasts the first 4 seconds and has been dropped by 6.
        _game.RunFor(4);
        Assert.Equal(EnemyState.Attack, boar.state);
        _game.RunFor(2);

        Assert.Equal(EnemyState.Wander, boar.state);
        Assert.Null(boar.attack_target);
    }

    [Fact]
    public void AHareStrollsAlongXNearItsStart()
    {
        var hare = FixtureWorld.Spawn("Hare", new(5, -5)).Transform;
        var farthest = 0f;
        // Sampled once a second because the hare may be back near its start when the time is up.
        for (var second = 0; second < 30; second++)
        {
            _game.RunFor(1);
            farthest = Math.Max(farthest, Math.Abs(hare.Position.X - 5));
            Assert.Equal(-5, hare.Position.Y, tolerance: 0.5);
        }
        // The lower bound proves that it moved at all, the upper one that it stayed near home.
        Assert.InRange(farthest, 0.5, 3);
    }

    private static Enemy Boar(Vector2 at) => FixtureWorld.Spawn("Boar", at).Require<Enemy>();

    private void Carry(string id, int quantity = 1) => Guard.Inventory!.AddItem(ItemData.Get(id), quantity);
}
