/*
 * Stages dialogue, combat and a work zone in the fixture's world, and leaves the game at the
 * moment to be drawn. Each shot settles the game before it adds anything; Choices does so through
 * Dialogue, whose open conversation it then carries on.
 */
using Steadfold.Events;

namespace Brindlemoor.Dev;

/// <summary>The systems that only the fixture reaches, on the map.</summary>
public static class OlderSystemShots
{
    public static GameOptions Options => FixtureWorld.Options;

    [Shot("older-dialogue")]
    public static void Dialogue(HeadlessGame game)
    {
        game.Settle();
        EventTrigger.Get("meeting")!.Trigger();
        game.RunFor(3);
    }

    [Shot("older-choices")]
    public static void Choices(HeadlessGame game)
    {
        Dialogue(game);
        game.Player.Click("OK");
        game.RunFor(3);
    }

    [Shot("older-combat")]
    public static void Combat(HeadlessGame game)
    {
        game.Settle();
        game.Build("watchtower", (-1, 2));
        var guard = game.Villagers[0].character;
        guard.Inventory!.AddItem(ItemData.Get("sword"), 1);
        guard.Equip!.AddVisibleItem("sword");
        FixtureWorld.Spawn("Hare", new(-4, 1));
        var boar = FixtureWorld.Spawn("Boar", new(4, 1)).Require<Destructible>();
        // Ends at the first check that finds the boar hurt, so the fight is still under way in the
        // picture.
        game.RunUntil(() => boar.HP < boar.MaxHP);
    }

    [Shot("older-zone-map")]
    public static void Zone(HeadlessGame game)
    {
        game.Settle();
        game.Plant("Tree", (4, 2));
        game.Plant("StoneBoulder", (2, -2));
        Item.Create(ItemData.Get("plank")!, new(3, 3, 0), 12);
        FixtureWorld.PlaceZone(new(3, 0));
    }
}
