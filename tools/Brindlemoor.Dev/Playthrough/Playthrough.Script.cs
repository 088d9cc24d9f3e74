namespace Brindlemoor.Dev;

// The tutorial, step by step, as a player who reads the hints would follow it.
public sealed partial class Playthrough
{
    private void PlayTutorial(Goal goal)
    {
        Note($"map {land}, first villager {race}, seed {options.Seed}");
        Mark("start");
        Pan();
        PlaceStockpile();
        WelcomeFirstVillager();
        ChopTrees();
        TrackWish();
        PlaceBed();
        BuildRoom();
        PlantWheat();
        BuildKitchen();
        Decorate();
        Note(Describe());
    }

    private void WelcomeFirstVillager()
    {
        Player.Click(Translator.Get($"race/{race.ToString().ToLowerInvariant()}"));
        Await(() => ColonistManager.Instance.UnlockedColonists.Count > 0, "the first villager", 10);
        Player.Click("Click to continue");
        Await(Tutorial.ConfirmFirstColonist, 5);
        Mark("first villager");
        Await(Tutorial.BuildStockpile);
        Mark("stockpile built");
    }

    private void TrackWish()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.TrackWish), "the wish hint", 10);
        Player.Click("MoodButton", "Track");
        Await(Tutorial.TrackWish, 5);
        Mark("wish tracked");
    }

    /// <summary>The room that the first villager will sleep in, and the ground that is spoken for.</summary>
    private IntRect _room;
    private readonly HashSet<Int2> _planned = [];

    private void PlaceBed()
    {
        _room = Sight.FreeArea(Home + new Vector2(-8, 0), 6, 5, _planned);
        _planned.UnionWith(Sight.Cells(_room));
        Player.Click("Build", "Furniture", "Bed");
        Place(new Vector2(_room.X + 1.5f, _room.Y + 2));
        Await(Tutorial.PlaceFurniture, 5);
        Mark("bed placed");
    }

    private void BuildRoom()
    {
        Player.Click("Build", "Rooms", "Quick room");
        Player.Mark(new Int2(_room.X, _room.Y), new Int2(_room.MaxX - 1, _room.MaxY - 1)).Confirm().Cancel();
        Player.Click("Build", "Rooms", Title("wood_door"));
        Place(new Vector2(_room.X + _room.Width / 2, _room.Y));
        Mark("room marked");
        Await(Tutorial.BuildRoom);
        Mark("room built");
    }

    private void PlantWheat()
    {
        var field = Sight.FreeArea(Home + new Vector2(0, -6), 4, 2, _planned);
        _planned.UnionWith(Sight.Cells(field));
        Player.Click("Build", "Farm", Title("wheat_plot"));
        Player.Mark(new Int2(field.X, field.Y), new Int2(field.MaxX - 1, field.MaxY - 1)).Confirm().Cancel();
        Await(Tutorial.PlantWheat, 5);
        Mark("wheat planted");
    }

    private void BuildKitchen()
    {
        Build("Work", "kitchen", Home + new Vector2(5, 0));
        Mark("kitchen placed");
        Await(Tutorial.BuildKitchen);
        Mark("kitchen built");
    }

    private void Decorate()
    {
        Build("Decoration", "flower_pot", new Vector2(_room.X + 3, _room.Y - 2));
        Await(Tutorial.Decorate, 5);
        Mark("decoration placed");
    }

    /// <summary>Gathers the wood that a building costs, then picks it from a folder of the build menu and sets it down.</summary>
    private void Build(string folder, string building, Vector2 near)
    {
        var data = ConstructionData.Get(building)!;
        EnsureWood(data.craft_items.Where(cost => cost.item.id == "wood").Sum(cost => cost.quantity));
        Player.Click("Build", folder, Title(building));
        PlaceNear(building, near);
    }

    private static string Title(string building) => Translator.Get(ConstructionData.Get(building)!.title);

    /// <summary>With a building in hand, sets it down on the nearest free ground that fits it.</summary>
    private void PlaceNear(string building, Vector2 near)
    {
        var size = ConstructionData.Get(building)!.object_template!.Get<GameTile>()!.TileDimensions;
        var area = Sight.FreeArea(near, size.X, size.Y, _planned);
        _planned.UnionWith(Sight.Cells(area));
        Place(new Vector2(area.X + (size.X - 1) / 2f, area.Y + (size.Y - 1) / 2f));
    }

    /// <summary>With a building in hand, sets it down at a point and confirms.</summary>
    private void Place(Vector2 at)
    {
        Player.Tap(at);
        Await(() => UIManager.Instance.CanConfirmBuild(), $"a building that can stand at {at}", 2);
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

    private static int Wood => InventoryManager.Instance.Global.Data.GetQuantity("wood");

    private void ChopTrees()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.MarkWood), "the chopping hint", 5);
        Player.Click("Build", "Gather", "Chop");
        MarkTrees();
        Await(Tutorial.MarkWood, 5);
        Mark("trees marked");
        Player.Cancel();
        Await(Tutorial.StoreItem);
        Mark("first wood stored");
    }

    /// <summary>Quits as a player would, and plays on from what was saved.</summary>
    private void QuitAndReload()
    {
        _playedBefore = Played;
        _game.Restart();
        _launchedAt = _game.Time.Seconds;
        Mark("quit and reloaded");
    }

    private void Pan()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Player.Drag(centre, centre + new Vector2(120, 0));
        Await(Tutorial.PanCamera, 5);
        Mark("pan");
    }

    private void PlaceStockpile()
    {
        Player.Click("Build");
        Await(Tutorial.FirstActionButtonPress, 5);
        Player.Click("Work", "Stockpile");
        Await(Tutorial.StartPlacingStockpile, 5);
        Player.Confirm();
        Await(Tutorial.PlaceStockpile, 5);
        Mark("stockpile placed");
    }
}
