namespace Brindlemoor.Dev;

// What the village makes: workshops, fields, and the stone and iron that they need.
public sealed partial class Playthrough
{
    /// <summary>Each workshop and amenity, in the order that the tiers open them; a second kitchen comes last.</summary>
    private static readonly string[] Workshops =
        ["mill", "brewery", "bar", "kiln", "loom", "drying_rack", "smoking_chair", "forge", "mason_bench", "kitchen"];

    /// <summary>
    /// One cook cannot feed a large village, nor one brewer give it drink; nor one bar and one smoking chair serve it,
    /// so the drink and pipes wait in the stock while the villagers do without.
    /// </summary>
    private static int Wanted(string workshop) =>
        workshop is "kitchen" or "brewery" or "bar" or "smoking_chair" && Villagers >= 8 ? 2 : 1;

    /// <summary>The fields the village keeps, by crop: a base and more for each villager, up to a most.</summary>
    /// <remarks>
    /// Bread stays the staple, but past a few villagers the cake and wine wait on sugar and grapes, so more of the
    /// farmers' hands go to the finer crops.
    /// </remarks>
    private static readonly (string Plot, int Base, double PerVillager, int Most)[] Fields =
    [
        ("wheat_plot", 6, 2.5, 40), ("berry_plot", 2, 1, 8), ("hops_plot", 4, 0.6, 12), ("flax_plot", 4, 0.6, 10),
        ("sugar_plot", 4, 1.2, 20), ("grape_plot", 4, 1.2, 20), ("honey_plot", 3, 1, 16), ("pumpkin_plot", 4, 1, 16),
    ];

    /// <summary>Where workshops stand: the kitchen's room, then others beside it.</summary>
    private readonly List<IntRect> _workRooms = [];

    private static bool Unlocked(string building) =>
        Menu.Button(building) is { } button && LockManager.Instance.IsButtonUnlocked(button);

    private static int Stock(string item) => InventoryManager.Instance.Global.CountItem(ItemData.Get(item));

    /// <summary>Whether the village holds all but the wood that a building costs, over what its unpaid sites take.</summary>
    private static bool CanAfford(ConstructionData building, IEnumerable<ItemSet>? costs = null) =>
        (costs ?? building.craft_items).Where(cost => cost.item.id != "wood").All(cost => Stock(cost.item.id) >= cost.quantity + Owed(cost.item.id));

    private static int Owed(string item) =>
        Construction.BuildingList.Where(site => !site.SaveData.paid && !site.IsCompleted())
            .Sum(site => site.data.craft_items.Where(cost => cost.item.id == item).Sum(cost => cost.quantity));

    private bool BuildWorkshops()
    {
        foreach (var id in Workshops)
        {
            if (Count(id) >= Wanted(id) || !Unlocked(id))
            {
                continue;
            }
            var data = ConstructionData.Get(id)!;
            if (CanAfford(data) && FurnishWorkshop(id))
            {
                Mark(id);
                return true;
            }
            if (GatherFor(data.craft_items))
            {
                return true;
            }
            // Planks and bricks come soon from the village's own workshops: the player waits for them, rather than
            // build what comes later first.
            if (WaitsOnlyOnMaterials(data))
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>Whether all that a building lacks is planks or bricks, which the village has a workshop to make.</summary>
    private static bool WaitsOnlyOnMaterials(ConstructionData building) =>
        building.craft_items.Where(cost => cost.item.id != "wood" && Stock(cost.item.id) < cost.quantity + Owed(cost.item.id)).ToList()
            is { Count: > 0 } lacking && lacking.All(cost => Materials.Any(material => material.Item == cost.item.id
                && Construction.BuildingList.Any(each => each.data.id == material.Maker && each.IsCompleted())));

    private bool FurnishWorkshop(string building)
    {
        foreach (var room in _workRooms.ToList())
        {
            if (TryFurnish(building, room))
            {
                return true;
            }
        }
        var near = Home + new Vector2(8, -8);
        if ((GroundFor(near, 12, 6) ?? GroundFor(near, 8, 6)) is not { } hall)
        {
            return false;
        }
        _planned.UnionWith(Sight.Cells(hall));
        MarkRoom(hall);
        _workRooms.Add(hall);
        Mark("workshop room marked");
        TryFurnish(building, hall);
        return true;
    }

    /// <summary>Marks rocks for the stone or iron that some costs need, when none are marked yet.</summary>
    private bool GatherFor(IEnumerable<ItemSet> costs)
    {
        foreach (var cost in costs)
        {
            var tool = cost.item.id switch { "stone" => "Mine stone", "iron" => "Mine iron", _ => null };
            if (tool is null || Stock(cost.item.id) >= cost.quantity + Owed(cost.item.id))
            {
                continue;
            }
            var marked = Gatherable.GetAll().Any(each => each.item == cost.item && each.IsMarkedForGather && each.IsAlive());
            if (marked || !Unlocked(cost.item))
            {
                continue;
            }
            if (Sight.TryPair(Home, _markedTrees, cost.item, 40) is not var (from, to))
            {
                continue;
            }
            Player.Click("Build", "Gather", tool);
            _markedTrees.UnionWith(Sight.Cells(Sight.Between(from, to)));
            Player.Mark(from, to).Confirm().Cancel();
            Mark($"{cost.item.id} marked");
            return true;
        }
        return false;
    }

    private static bool Unlocked(ItemData item) => LockManager.Instance.GetLockedReason(item) is null;

    private bool PlantFields()
    {
        foreach (var (plot, first, each, most) in Fields)
        {
            var want = Math.Min(first + (int)(each * Villagers), most);
            var have = Count(plot);
            if (have >= want || !Unlocked(plot))
            {
                continue;
            }
            var data = ConstructionData.Get(plot)!;
            var rows = (want - have + 1) / 2;
            var size = Math.Max(rows, 2);
            var near = Home + new Vector2(0, -6);
            var field = Sight.TryFreeArea(near, size, 2, _planned);
            if (field is null)
            {
                // In a wood there may be no open ground left: the player clears some, with room around the field.
                const int Margin = 2;
                if (GroundFor(near, size + 2 * Margin, 2 + 2 * Margin) is not { } cleared)
                {
                    continue;
                }
                field = new IntRect(cleared.X + Margin, cleared.Y + Margin, size, 2);
            }
            var area = field.Value;
            EnsureWood(WoodCost(data) * size * 2);
            _planned.UnionWith(Sight.Cells(area));
            Player.Click(Menu.PathTo(plot));
            Player.Mark(new Int2(area.X, area.Y), new Int2(area.MaxX - 1, area.MaxY - 1)).Confirm().Cancel();
            Mark($"{plot} planted");
            return true;
        }
        return false;
    }
}
