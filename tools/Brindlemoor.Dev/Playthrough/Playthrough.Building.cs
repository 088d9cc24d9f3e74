namespace Brindlemoor.Dev;

// How the player sets down buildings, and chops the wood that they cost first.
public sealed partial class Playthrough
{
    /// <summary>Gathers the wood that a building costs, then picks it from a folder of the build menu and sets it down.</summary>
    private void Build(string building, Vector2 near)
    {
        var data = ConstructionData.Get(building)!;
        EnsureWood(WoodCost(data));
        Player.Click(Menu.PathTo(building));
        PlaceNear(building, near);
    }

    /// <summary>Gathers the wood for a piece of furniture, and sets it down inside a room, the first unless told.</summary>
    private void Furnish(string building, IntRect? inside = null)
    {
        var room = inside ?? _room;
        var data = ConstructionData.Get(building)!;
        EnsureWood(WoodCost(data));
        Player.Click(Menu.PathTo(building));
        var size = data.object_template!.Get<GameTile>()!.TileDimensions;
        var door = new Int2(room.X + room.Width / 2, room.Y);
        var spots = from y in Enumerable.Range(room.Y + 1, room.Height - 2).Reverse()
                    from x in Enumerable.Range(room.X + 1, room.Width - 2)
                    where x != door.X && x + size.X < room.MaxX && y + size.Y < room.MaxY
                    select new Vector2(x + (size.X - 1) / 2f, y + (size.Y - 1) / 2f);
        PlaceAtFirst(spots);
    }

    /// <summary>With a building in hand, sets it down on the nearest free ground that fits it.</summary>
    private void PlaceNear(string building, Vector2 near)
    {
        var size = ConstructionData.Get(building)!.object_template!.Get<GameTile>()!.TileDimensions;
        var area = Sight.FreeArea(near, size.X, size.Y, _planned);
        _planned.UnionWith(Sight.Cells(area));
        Place(new Vector2(area.X + (size.X - 1) / 2f, area.Y + (size.Y - 1) / 2f));
    }

    /// <summary>With a building in hand, sets it down at a point and confirms.</summary>
    private void Place(Vector2 at) => PlaceAtFirst([at]);

    /// <summary>With a building in hand, moves it from spot to spot until it may stand, and confirms there.</summary>
    private void PlaceAtFirst(IEnumerable<Vector2> spots)
    {
        var tried = new List<Vector2>();
        foreach (var spot in spots)
        {
            Player.Tap(spot);
            tried.Add(spot);
            if (UIManager.Instance.CanConfirmBuild())
            {
                break;
            }
        }
        Await(() => UIManager.Instance.CanConfirmBuild(), $"a building that can stand at one of {string.Join(' ', tried)}", 2);
        Player.Confirm();
        if (UIManager.Instance.State == UIState.BUILDING)
        {
            // The next copy waits in hand; one is enough.
            Player.Cancel();
        }
    }

    private readonly HashSet<Int2> _markedTrees = [];

    /// <summary>With the chopping tool in hand, marks two trees near the village, and confirms.</summary>
    private void MarkTrees()
    {
        var (from, to) = Sight.TreePair(Home, _markedTrees);
        _markedTrees.UnionWith(Sight.Cells(Sight.Between(from, to)));
        Player.Mark(from, to).Confirm();
    }

    /// <summary>Chops more trees until the village has the wood for what the player means to build.</summary>
    private void EnsureWood(int amount)
    {
        // Sites that are not paid for yet will take their wood first.
        amount += Construction.BuildingList.Where(site => !site.SaveData.paid && !site.IsCompleted()).Sum(site => WoodCost(site.data));
        if (Wood >= amount)
        {
            return;
        }
        Player.Click("Build", "Gather", "Chop");
        var orders = (amount - Wood + WoodPerTree * 2 - 1) / (WoodPerTree * 2);
        for (var order = 0; order < orders; order++)
        {
            MarkTrees();
        }
        Player.Cancel();
        Await(() => Wood >= amount, $"{amount} wood");
        Mark($"{amount} wood chopped");
    }

    private const int WoodPerTree = 50;

    private static int WoodCost(ConstructionData building) =>
        building.craft_items.Where(cost => cost.item.id == "wood").Sum(cost => cost.quantity);

    private static int Wood => InventoryManager.Instance.Global.CountItem(ItemData.Get("wood"));
}
