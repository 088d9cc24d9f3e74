/*
 * Covers loose items and the zones from which villagers carry them to the stockpile. Items are
 * dropped or trees planted first, a zone is placed around (3, 0), and the game then runs so that
 * the zone and the villagers can act on them.
 */
namespace Brindlemoor.Tests;

public sealed class ZoneTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile(FixtureWorld.Options);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADropIsFoundStrictlyWithinRangeAndIsNotSaved()
    {
        var first = Drop("plank", new(2, 0));
        var second = Drop("stone", new(-2, 0));
        // Both drops lie exactly 2 away, so a range of 3 finds one and a range of 2 finds none.
        Assert.Same(first, Item.GetNearest(Vector3.Zero, 3));
        Assert.Null(Item.GetNearest(Vector3.Zero, 2));

        first.Kill();
        Assert.Equal([second], Item.GetAll());

        _game.Restart();
        Assert.Empty(Item.GetAll());
    }

    [Fact]
    public void AVillagerBringsHomeWhatLiesInAZone()
    {
        // Emptied first, so that the 4 planks and 3 wood counted below can only come from what is
        // put here.
        _game.Clear(new IntRect(0, -100, 7, 200));
        _game.Plant("Tree", (4, 2), value: 3);
        Drop("plank", new(3, -2));
        var outside = _game.Plant("Tree", (8, 0));

        var zone = FixtureWorld.PlaceZone(new(3, 0));
        _game.RunUntil(() => _game.Stock["plank"] == 4 && _game.Stock["wood"] == 3);

        Assert.True(outside.Exists());
        Assert.Equal(0, zone.CountAllInZone());
        Assert.Null(Zone.GetNearestUnassigned(Vector3.Zero));
    }

    [Fact]
    public void APriorityHoldsUntilItsLastItemIsGone()
    {
        // While the game is paused nobody carries the items off, yet the zone still refreshes and
        // drops its priority.
        TheGame.Get().Pause();
        Drop("plank", new(3, 1));
        var brick = Drop("brick", new(3, 8));
        var zone = FixtureWorld.PlaceZone(new(3, 0));
        _game.Step();

        zone.SetPriority(brick.data);
        // The brick is about 8.5 away and the plank about 3.2, so only the priority can put the
        // brick first.
        Assert.Same(brick, zone.GetNearestItem(Vector3.Zero, 100));
        brick.Kill();
        _game.RunFor(1.1);

        Assert.Null(zone.GetPriority());
        Assert.True(zone.IsInsideZone(new(3, 500, 0)));
        Assert.False(zone.IsInsideZone(new(5, 0, 0)));
    }

    private static Item Drop(string id, Vector2 at) => Item.Create(ItemData.Get(id)!, new Vector3(at, 0), 4);
}
