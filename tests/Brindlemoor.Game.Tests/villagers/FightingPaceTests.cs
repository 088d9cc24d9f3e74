/*
 * Sets a villager and a boar side by side and checks that a strike outlasts a pause and that
 * healing stops at the maximum. xUnit creates the class anew for each test, so the game is never
 * shared.
 */
namespace Brindlemoor.Tests;

/// <summary>A fight and its healing keep to their own pace, through a pause and up to full health.</summary>
public sealed class FightingPaceTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile(FixtureWorld.Options);

    private Character Guard => _game.Villagers[0].character;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStrikeWoundUpBeforeAPauseEndsAfterIt()
    {
        Guard.Inventory!.AddItem(ItemData.Get("sword"), 1);
        var boar = FixtureWorld.Spawn("Boar", new(3, 0)).Require<Enemy>();
        // The boar is kept passive, so only the guard's strike is at play.
        boar.behavior = EnemyBehavior.None;
        _game.RunUntil(() => Guard.Attack!.IsAttacking());

        TheGame.Get().Pause();
        _game.RunFor(2);
        Assert.True(Guard.Attack!.IsAttacking(), "The strike ended during the pause.");
        TheGame.Get().Unpause();

        _game.RunUntil(() => !Guard.Attack!.IsAttacking(), seconds: 3);
    }

    [Fact]
    public void HealingStopsAtFullHealth()
    {
        Guard.Enabled = false;
        var boar = FixtureWorld.Spawn("Boar", new(5, 0)).Require<Enemy>();
        boar.behavior = EnemyBehavior.None;
        var body = boar.Require<Destructible>();
        // Far more than the ten points lost, so healing without a limit would overshoot MaxHP
        // within the second.
        body.HPRegen = 5000;

        body.TakeDamage(10);
        _game.RunFor(1);

        Assert.Equal(body.MaxHP, body.HP);
    }
}
