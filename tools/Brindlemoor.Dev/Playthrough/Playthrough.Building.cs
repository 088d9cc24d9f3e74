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

    /// <summary>Gathers the wood for a piece of furniture and sets it down inside a room, if it fits there.</summary>
    private bool TryFurnish(string building, IntRect room)
    {
        var data = ConstructionData.Get(building)!;
        var spots = SpotsIn(room, data.object_template!.Get<GameTile>()!.TileDimensions, data.IsDecoration).ToList();
        // The room took a while to mark: a villager whose skill opened the building may have gone out since.
        if (spots.Count == 0 || !Unlocked(building))
        {
            return false;
        }
        EnsureWood(WoodCost(data));
        // Gathering the wood plays on for a while, and the lock can have closed again since the look above.
        if (!Unlocked(building))
        {
            return false;
        }
        Player.Click(Menu.PathTo(building));
        return TryPlaceAtFirst(spots);
    }

    /// <summary>Gathers the wood for a piece of furniture, and sets it down inside a room, the first unless told.</summary>
    private void Furnish(string building, IntRect? inside = null)
    {
        var room = inside ?? _room;
        var data = ConstructionData.Get(building)!;
        EnsureWood(WoodCost(data));
        // The script needs this piece, so a building that is locked when the wood is in is waited for, not clicked.
        Await(() => Unlocked(building), $"{building} to be open in the build menu");
        Player.Click(Menu.PathTo(building));
        PlaceAtFirst(SpotsIn(room, data.object_template!.Get<GameTile>()!.TileDimensions, data.IsDecoration));
    }

    /// <summary>
    /// Where in a room a piece of furniture could stand: against the back wall, so that the cells in front of it stay
    /// free to work and walk on; a decoration also along the front wall, away from the door.
    /// </summary>
    private static IEnumerable<Vector2> SpotsIn(IntRect room, Int2 size, bool decoration = false)
    {
        var door = room.X + room.Width / 2;
        var back = room.MaxY - 1 - size.Y;
        var rows = decoration && size.Y == 1 ? new[] { back, room.Y + 1 } : [back];
        return from y in rows
               from x in Enumerable.Range(room.X + 1, room.Width - 2)
               where x + size.X < room.MaxX && y >= room.Y + 1
               where y != room.Y + 1 || Math.Abs(x - door) > 1
               where Sight.Cells(new IntRect(x, y, size.X, size.Y)).All(cell => !World.Instance.Structures.IsOccupied(cell))
               select new Vector2(x + (size.X - 1) / 2f, y + (size.Y - 1) / 2f);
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
        ConfirmPlacing();
    }

    /// <summary>Like <see cref="PlaceAtFirst"/>, but puts the building back when it may stand at none of the spots.</summary>
    private bool TryPlaceAtFirst(IEnumerable<Vector2> spots)
    {
        foreach (var spot in spots)
        {
            Player.Tap(spot);
            _game.Step(2);
            if (UIManager.Instance.CanConfirmBuild())
            {
                ConfirmPlacing();
                return true;
            }
        }
        Player.Cancel();
        return false;
    }

    private void ConfirmPlacing()
    {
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
        // The sites take the wood as it comes in, so the trees marked may all fall short: then more are marked.
        for (var round = 1; ; round++)
        {
            try
            {
                Await(() => Wood >= amount, $"{amount} wood", MostSecondsWithoutProgress / WoodRounds);
                break;
            }
            catch (TimeoutException) when (round < WoodRounds && _game.Errors.Count == 0)
            {
                Player.Click("Build", "Gather", "Chop");
                MarkTrees();
                MarkTrees();
                Player.Cancel();
            }
        }
        Mark($"{amount} wood chopped");
    }

    private const int WoodPerTree = 50;

    private const int WoodRounds = 5;

    private static int WoodCost(ConstructionData building) =>
        building.craft_items.Where(cost => cost.item.id == "wood").Sum(cost => cost.quantity);

    private static int Wood => InventoryManager.Instance.Global.CountItem(ItemData.Get("wood"));
}
