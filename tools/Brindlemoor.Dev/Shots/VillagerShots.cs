namespace Brindlemoor.Dev;

/// <summary>Villagers up close, at the moments that show their looks.</summary>
public static class VillagerShots
{
    /// <summary>One chops a tree while two walk home with stacks of wood, half a load and a full one.</summary>
    [Shot("villagers-at-work")]
    public static void AtWork(HeadlessGame game)
    {
        game.Settle();
        game.AddVillager(RaceType.Elf, (-2, 2));
        game.AddVillager(RaceType.Goblin, (2, 3));
        Array.ForEach<Int2>([(3, 0), (4, 2), (-5, 3)], cell => game.Plant("Tree", cell, value: 400).MarkForGather());
        game.Stock["wood"] = 0;
        game.Villagers[1].inventory.AddItem(ItemData.Get("wood"), 20);
        game.Villagers[2].inventory.AddItem(ItemData.Get("wood"), 40);
        TheCamera.Get().VirtualCamera.HalfHeight = TheCamera.Get().ZoomBounds.X;
        game.LookAt(new(0, 1));
        game.RunUntil(() => game.Villagers[0].GetCurrentAction() is ActionGather, seconds: 20);
        game.RunFor(0.5);
    }

    /// <summary>A villager who stands behind a tree marked for chopping, where her name would lie on its mark.</summary>
    [Shot("name-by-mark")]
    public static void NameByMark(HeadlessGame game)
    {
        game.Settle();
        var tree = game.Plant("Tree", (2, 0), value: 400);
        tree.MarkForGather();
        game.Step();
        var mark = tree.Owner.GetInChildren<GatherMarker>()!.MarkerSpriteRenderer;
        var villager = game.Villagers[0];
        villager.character.StopMove();
        var below = villager.Fx.NamePlate!.Bounds.Center - villager.Transform.Position.XY();
        villager.Transform.Position = (mark.Bounds.Center - below).WithZ();
        TheCamera.Get().VirtualCamera.HalfHeight = TheCamera.Get().ZoomBounds.X;
        game.LookAt(new(2, 1));
        game.Step(2);
    }
}
