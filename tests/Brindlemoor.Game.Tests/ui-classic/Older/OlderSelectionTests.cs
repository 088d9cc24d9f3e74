/*
 * Selects objects of different kinds and works the older panels that open for them: workshop,
 * zone, bag, levels and orders. The tests reach a panel through its static Get, press its slots or
 * buttons through Player, and then compare the panel with the component it controls. Several
 * checks compare tuples, so that two effects of one gesture are judged together. Items are counted
 * both in the village stock and in the world, which shows where a dropped or unequipped item went.
 */
namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.OlderScreenShots;
public sealed class OlderSelectionTests : OlderScreenTest
{
    [Fact]
    public void EachKindOfObjectOpensItsOwnPanelAlone()
    {
        Village(Game);
        Player.Click("Speed0");
        (Component Target, SelectPanel? Panel, string Text)[] cases =
        [
            (Game.Villagers[0], ColonistPanel.Get(), "Guard"),
            (Storage.GetAll()[0], StoragePanel.Get(), "60"),
            (Game.Plant("Tree", (3, 3), value: 7), GatherPanel.Get(), "Wood"),
            (Item.Create(ItemData.Get("sword")!, new Vector3(4, 1, 0), 2), ItemPanel.Get(), "Sword"),
            (Game.Build("watchtower", (1, 1)), InfoPanel.Get(), "Watchtower"),
        ];
        foreach (var (target, panel, text) in cases)
        {
            Select(Game, target);
            // Single fails if the panel of the previous case is still open, and Same then checks
            // that the one visible panel is the right one.
            Assert.Same(panel, Assert.Single(SelectPanel.GetAll(), each => each.IsVisible()));
            Assert.Contains(text, TextsOf(panel!));
        }

        Player.Click("Unselect");
        Assert.DoesNotContain(SelectPanel.GetAll(), each => each.IsVisible());
    }

    [Fact]
    public void AWorkshopTakesAProductAndWorkersAndSaysWhatItLacks()
    {
        Village(Game);
        Player.Click("Speed0");
        // Without wheat the first product lacks an ingredient, which the warning has to report.
        Game.Stock["wheat"] = 0;
        var kitchen = Select(Game, Game.Build("kitchen", (1, 1))).Require<Factory>();
        // Pressing a slot toggles its product, so the kitchen must start with none chosen for the
        // first press to select and the second to clear.
        kitchen.UnselectItem();
        var panel = FactoryPanel.Get()!;

        Player.Click(panel.slots[0].GetRect()).Click("Fewer", "Fewer");
        Assert.Equal((kitchen.items[0], 0), (kitchen.GetSelected(), kitchen.Require<Workable>().Workers));
        Assert.Equal("Missing Resources", panel.warning.Text);

        Player.Click(panel.slots[0].GetRect()).Click("More", "More");
        // Two presses of More from zero give one worker, so the kitchen's limit holds at 1. With
        // no product chosen there is nothing to lack, and the warning empties.
        Assert.Equal((null, 1), (kitchen.GetSelected(), kitchen.Require<Workable>().Workers));
        Assert.Equal("", panel.warning.Text);
    }

    [Fact]
    public void AZonesPriorityIsSetAndClearedByPressingItsItem()
    {
        WorkZone(Game);
        var zone = Zone.GetAll().Single();
        Assert.Equal("wood", zone.priority_item?.id);

        Player.Click("More").Click(Slot("wood"));
        // Wood was already the priority, so pressing it again clears it instead of setting it.
        Assert.Equal((null, 2), (zone.priority_item, zone.Workable.Workers));

        Player.Click("Remove zone");
        Assert.False(zone.Exists());
    }

    [Fact]
    public void TheBagEquipsUnequipsToTheStockFeedsAndDrops()
    {
        var guard = SelectGuard(Game);
        var helmet = ItemData.Get("helmet")!;
        // Starts hunger low enough for a meal to show as a rise above 10.
        guard.Attributes.SetAttribute(AttributeType.Hunger, 10);

        Player.Click("Bag").Click(Stack("helmet"));
        Assert.Equal((true, 0), (guard.Character.Equip!.HasEquippedItem(helmet), Game.Stock["helmet"]));

        Player.Click(Stack("helmet")).Click(Stack("foodBread"));
        // The helmet returns to the village stock and not to the guard's own inventory. The same
        // line checks that 7 loaves are left after the meal.
        Assert.Equal((1, 0, 7), (Game.Stock["helmet"], guard.Inventory.CountItem(helmet), Game.Stock["foodBread"]));
        Assert.True(guard.Attributes.GetAttributeValue(AttributeType.Hunger) > 10);

        RightClick(Stack("stone"));
        // One right click drops the whole stack: the stock falls to 0 and a single item of 25 lies
        // in the world.
        Assert.Equal((0, 25), (Game.Stock["stone"], Item.GetAll().Single().quantity));

        Player.Click("Unselect");
        Assert.False(BagPanel.Get()!.IsVisible());
    }

    [Fact]
    public void ThePlainBagDropsTheLevelsShowAndAnOrderIsObeyed()
    {
        var guard = SelectGuard(Game);
        BagPanel2.Get()!.ShowColonist(guard);
        Game.RunFor(0.3);
        // A plain click on a stack drops it in this bag, where the other bag equips or eats.
        Player.Click(Stack("sword")).Click("Close");
        Assert.Equal("sword", Item.GetAll().Single().data.id);

        // 350 experience in woodcraft has to show as level 4 in the first row.
        guard.SData.SetXP("woodcraft", 350);
        Player.Click("Levels");
        Assert.Equal("4", LevelsPanel.Get()!.levels[0].value_text.Text);

        Player.Click("Speed1", "Stand by");
        Assert.IsType<ActionStandBy>(guard.GetAction());
    }
}
