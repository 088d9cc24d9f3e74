/*
 * Drives a headless game to panels of the "OlderInterface" scene and leaves it there for the
 * caller to draw. A shot first stages the village, then usually opens its panel by clicking named
 * controls through Press, or by making a component the selection through Select, SelectNew or
 * SelectGuard. Slot, Stack and Ware turn a record's id into the box on screen that a click aims
 * at. They search the visible slots, so the panel has to be open before they are called. The state
 * that a shot builds up lives in the game passed to it.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

/// <summary>The older screens, which only the fixture has.</summary>
public static class OlderScreenShots
{
    /// <summary>
    /// Shot.Options finds this property by reflection, so it must stay public, static and named
    /// "Options"; otherwise the shots here launch with default options. The "with" makes a changed
    /// copy and leaves the fixture's own options as they were.
    /// </summary>
    public static GameOptions Options => FixtureWorld.Options with { Scene = "OlderInterface" };

    /// <summary>A small village with goods in stock and a quest under way. The other shots start from it.</summary>
    [Shot("older-hud")]
    public static void Village(HeadlessGame game)
    {
        game.Settle();
        game.AddVillager(RaceType.Elf, (2, -2));
        (game.Stock["wood"], game.Stock["stone"], game.Stock["wheat"]) = (60, 25, 30);
        (game.Stock["foodBread"], game.Stock["helmet"], game.Stock["money"]) = (8, 1, 3);
        QuestDataDeprecated.Get("roof")!.Start();
        game.RunFor(2.1);
    }

    /// <summary>The older panels open only for this kind of selection, which no click on the map makes.</summary>
    public static T Select<T>(HeadlessGame game, T target)
        where T : Component
    {
        game.Step(2);
        // Clears what was selected before, so that the target's panel does not compete with an
        // earlier selection.
        SelectableDeprecated.UnselectAll();
        target.Require<SelectableDeprecated>().Select();
        game.RunFor(0.3);
        return target;
    }

    /// <summary>
    /// C# evaluates Press before the argument of Click, so the Buildings panel is open by the time
    /// Slot searches for the hut.
    /// </summary>
    [Shot("older-build")]
    public static void Build(HeadlessGame game) => Press(game, "Buildings").Click(Slot("hut"));

    [Shot("older-upgrade")]
    public static void Upgrade(HeadlessGame game)
    {
        House(game);
        // Slot looks among the tech slots first and then among craft slots whose title is active.
        // It throws when neither has the id, so a missing upgrade stops the shot here.
        game.Player.Click(Slot("barracks"));
    }

    [Shot("older-destroy")]
    public static void Destroy(HeadlessGame game)
    {
        Info(game);
        game.Player.Click("Destroy");
    }

    [Shot("older-house")]
    public static void House(HeadlessGame game) => SelectNew(game, "hut");

    [Shot("older-info")]
    public static void Info(HeadlessGame game) => SelectNew(game, "watchtower");

    [Shot("older-storage")]
    public static void Store(HeadlessGame game)
    {
        Village(game);
        // Takes the first storage in the list, so the staged village must have at least one.
        Select(game, Storage.GetAll()[0]);
    }

    [Shot("older-factory")]
    public static void Workshop(HeadlessGame game)
    {
        var kitchen = SelectNew(game, "kitchen").Require<Factory>();
        // Picks whatever the kitchen lists last, so the shot follows the data when items are
        // added. An empty list would throw.
        game.Player.Click(Slot(kitchen.items[^1].id));
    }

    [Shot("older-site")]
    public static void Site(HeadlessGame game)
    {
        Village(game);
        var site = Select(game, game.Plan("hut", (1, 1)));
        // Stops at the first check past a third of the work: with a duration of 30, once progress
        // exceeds 10. The site is then drawn partly built.
        game.RunUntil(() => site.GetProgress() > site.GetProgressDuration() / 3);
    }

    [Shot("older-gather")]
    public static void Gather(HeadlessGame game)
    {
        Village(game);
        Select(game, game.Plant("Tree", (1, 1)));
    }

    [Shot("older-item")]
    public static void Pile(HeadlessGame game)
    {
        Village(game);
        Select(game, Item.Create(ItemData.Get("sword")!, new Vector3(4, 3, 0), 2));
    }

    [Shot("older-zone")]
    public static void WorkZone(HeadlessGame game)
    {
        Village(game);
        game.Plant("Tree", (1, 1));
        game.Plant("StoneBoulder", (1, -1));
        Select(game, FixtureWorld.PlaceZone(Vector2.Zero));
        game.RunFor(2);
        game.Player.Click(Slot("wood"));
    }

    [Shot("older-bag")]
    public static void Bag(HeadlessGame game)
    {
        SelectGuard(game);
        game.Player.Click("Bag").Click(Stack("helmet"));
    }

    [Shot("older-plain-bag")]
    public static void PlainBag(HeadlessGame game)
    {
        var guard = SelectGuard(game);
        // Opens this panel by a direct call, with the guard that SelectGuard returned, and not by
        // a click.
        BagPanel2.Get()!.ShowColonist(guard);
    }

    [Shot("older-levels")]
    public static void Levels(HeadlessGame game)
    {
        // The XP is set before the click, so the panel opens on the new value.
        SelectGuard(game).SData.SetXP("woodcraft", 350);
        game.Player.Click("Levels");
    }

    [Shot("older-work")]
    public static void Work(HeadlessGame game) => Press(game, "Work", "Harvest");

    [Shot("older-economy")]
    public static void Economy(HeadlessGame game) => Press(game, "Economy");

    /// <summary>The village at a standstill, with one villager who has nothing to do.</summary>
    [Shot("older-idle")]
    public static void Idle(HeadlessGame game)
    {
        Press(game, "Speed0");
        game.Villagers[1].StopWork();
        game.Villagers[1].Character.Stop();
        game.RunFor(0.5);
    }

    [Shot("older-pause")]
    public static void Pause(HeadlessGame game) => Press(game, "Menu");

    [Shot("older-tech")]
    public static void Tech(HeadlessGame game)
    {
        Press(game, "Tech").Click(Slot("sharp_axes")).Click("Start research");
        // The second research starts only after the first has completed, so the picture holds one
        // finished tech and another that has run for five seconds.
        game.RunUntil(() => TechManager.Get().IsTechCompleted(TechData.Get("sharp_axes")!));
        game.Player.Click(Slot("fletching")).Click("Start research");
        game.RunFor(5);
    }

    [Shot("older-shop")]
    public static void Shop(HeadlessGame game)
    {
        Village(game);
        Scene.Find<Steadfold.Trader>()!.OpenTrade(game.Villagers[0].Character);
        // Gives the trade panel time to appear before Ware searches the visible slots.
        game.RunFor(0.3);
        game.Player.Click(Ware("sword", selling: false));
    }

    [Shot("older-tooltip")]
    public static void Tooltip(HeadlessGame game)
    {
        Press(game, "Buildings", "Homes");
        var slot = Slot("barracks");
        InputQueue.MouseMove(slot.WorldCentre);
        game.Step(2);
        TooltipBox.Get()!.Show(slot.Require<CraftSlot>());
    }

    /// <summary>The slot on screen that shows a record with its name.</summary>
    public static Box Slot(string id) =>
        Canvases.Visible<TechSlot>().Find(slot => slot.GetTech()?.id == id)?.GetRect()
        ?? Canvases.Visible<CraftSlot>().First(slot => slot.GetItem()?.id == id && slot.title.Owner.Active).GetRect();

    /// <summary>
    /// Takes the last match, which matters when an item is shown in more than one visible slot.
    /// With no match it throws.
    /// </summary>
    public static Box Stack(string id) => Canvases.Visible<ItemSlot>().Last(slot => slot.GetItem()?.id == id).GetRect();

    /// <summary>
    /// The side is part of the search because goods for sale and goods to buy can share an id.
    /// </summary>
    public static Box Ware(string id, bool selling) =>
        Canvases.Visible<ShopSlot>().First(slot => slot.GetItem()?.id == id && slot.IsSell() == selling).GetRect();

    /// <summary>Selects a villager who carries a sword. The game is stopped, or the sword would go to the stockpile.</summary>
    public static Colonist SelectGuard(HeadlessGame game)
    {
        Press(game, "Speed0");
        game.Villagers[0].Inventory.AddItem(ItemData.Get("sword"), 1);
        return Select(game, game.Villagers[0]);
    }

    /// <summary>
    /// Stages the village itself, so call it once in a shot: a second call would add another
    /// villager and start the quest again. It returns the player, so that further clicks can be
    /// chained.
    /// </summary>
    private static Player Press(HeadlessGame game, params string[] controls)
    {
        Village(game);
        return game.Player.Click(controls);
    }

    /// <summary>
    /// Returns the new building, from which Workshop takes its Factory.
    /// </summary>
    private static Construction SelectNew(HeadlessGame game, string id)
    {
        Village(game);
        return Select(game, game.Build(id, (1, 1)));
    }
}
