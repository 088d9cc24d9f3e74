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
        Mark("room marked");
        Await(Tutorial.BuildRoom);
        Mark("room built");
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

    private void ChopTrees()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.MarkWood), "the chopping hint", 5);
        Player.Click("Build", "Gather", "Chop");
        var (from, to) = Sight.TreePair(Home, avoid: []);
        Player.Mark(from, to).Confirm();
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
