namespace Brindlemoor.Dev;

/// <summary>The grown village that a soak starts from: homes, workshops, fields, and work still to do.</summary>
public static class SoakVillage
{
    private const int TreesToFell = 6;

    public static void Grow(HeadlessGame game)
    {
        game.Settle();
        game.AddVillager(RaceType.Elf, (3, -2));
        game.AddVillager(RaceType.Goblin, (-6, -1));
        game.AddVillager(RaceType.Human, (0, -6));
        game.BuildRoom(new IntRect(-6, 0, 6, 6));
        game.BuildRoom(new IntRect(0, 0, 7, 6));
        (string Id, Int2 At)[] buildings =
        [
            ("bed", (-5, 3)), ("bed", (-2, 3)), ("bed", (1, 2)), ("flower_pot", (-4, 4)), ("rug", (-3, 2)),
            ("kitchen", (1, 4)), ("table", (5, 2)), ("bookshelf", (5, 4)), ("trade_post", (8, 0)), ("mill", (-9, -3)),
            ("wood_bench", (5, -1)),
        ];
        Array.ForEach(buildings, building => game.Build(building.Id, building.At));
        for (var plot = 0; plot < 10; plot++)
        {
            game.Build(plot < 6 ? "wheat_plot" : "berry_plot", (1 + plot / 2, -4 + plot % 2));
        }
        (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"], game.Stock["money"]) = (120, 30, 8, 250);

        // Work for the villagers to find: sites to build and trees to fell.
        game.PlanRoom(new IntRect(-6, -9, 5, 4));
        game.Plan("wood_door", (-4, -9));
        game.Plan("table", (-9, 2));
        foreach (var tree in NearestTrees(TreesToFell))
        {
            tree.MarkForGather();
        }
        // The tutorial was skipped silently, so the HUD has not yet shown what it unlocks.
        UIManager.Instance.OnDataChange();
        game.RunFor(45);
    }

    private static IEnumerable<Gatherable> NearestTrees(int count) =>
        Scene.FindAll<Gatherable>()
            .Where(resource => resource.Owner.Name.Contains("Tree", StringComparison.OrdinalIgnoreCase))
            .OrderBy(resource => resource.Transform.Position.XY().LengthSquared())
            .Take(count)
            .ToList();
}
