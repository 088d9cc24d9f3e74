namespace Brindlemoor.Dev;

// After the tutorial: the village grows, a session a day, to the last villager.
public sealed partial class Playthrough
{
    /// <summary>Simulated seconds that the player plays on each calendar day.</summary>
    private const double SessionSeconds = 50 * 60;

    private const double ThinkSeconds = 5;

    private readonly List<IntRect> _rooms = [];
    private double _lastProgress;
    private int _day;
    private bool _won;

    /// <summary>
    /// Plays the tutorial and then the whole game, to the victory and the last villager, and gives every error reported
    /// on the way; none means it got there.
    /// </summary>
    public List<string> PlayToVictory()
    {
        using (_game = new HeadlessGame(options))
        {
            _launchedAt = _game.Time.Seconds;
            try
            {
                PlayTutorial();
                while (!LastVillagerArrived)
                {
                    PlayADay();
                    if (!LastVillagerArrived)
                    {
                        ComeBackTomorrow();
                    }
                }
                Mark("last villager");
            }
            catch (TimeoutException stuck)
            {
                Note($"stuck: {stuck.Message}");
                Mark("stuck");
                Note(Describe());
                return [.. _game.TakeErrors(), stuck.Message];
            }
            return _game.TakeErrors();
        }
    }

    private static bool LastVillagerArrived => MoodManager.Instance.PopulationTargets.Count == 0;

    private void PlayADay()
    {
        var end = Played + SessionSeconds;
        _lastProgress = Played;
        DismissNewsAll();
        Player.Click("Fast");
        while (Played < end && !LastVillagerArrived)
        {
            if (!Think())
            {
                _game.RunFor(ThinkSeconds);
            }
            if (_game.Errors.Count > 0)
            {
                throw new TimeoutException($"An error came: {_game.Errors[0]}");
            }
            if (Played - _lastProgress > MostSecondsWithoutProgress)
            {
                throw new TimeoutException($"Nothing new for {MostSecondsWithoutProgress} s");
            }
        }
    }

    /// <summary>Quits, and comes back on the next calendar day, in the morning.</summary>
    private void ComeBackTomorrow()
    {
        var now = _game.Time.Now;
        var morning = now.Date.AddDays(1).AddHours(9);
        _playedBefore = Played;
        _game.Restart(morning - now);
        _launchedAt = _game.Time.Seconds;
        _day++;
        Mark($"day {_day + 1}");
    }

    /// <summary>Does the one thing that most needs doing, and says whether there was one.</summary>
    private bool Think() =>
        DismissNews() || WelcomeWhenReady() || GrantAWish() || BedForEveryone() || TablesForAll() || Trade() || KeepWood() || BuildWorkshops()
        || PetBowl() || PlantFields() || DecorateRooms();

    private bool DismissNews()
    {
        if (UIManager.Instance.State == UIState.VIEW_VICTORY && !_won)
        {
            _won = true;
            Mark("victory");
            Player.Click("Close");
            return true;
        }
        foreach (var prompt in new[] { "Click to continue", "CloseDialog" })
        {
            if (Brindlemoor.Dev.Player.Sees(prompt))
            {
                Player.Click(prompt);
                return true;
            }
        }
        return false;
    }

    private bool WelcomeWhenReady()
    {
        if (!(MoodManager.Instance.PopulationTargets is [var next, ..] && next <= MoodManager.Instance.HighestAverageMood))
        {
            return false;
        }
        WelcomeNextVillager();
        return true;
    }

    private static int Villagers => ColonistManager.Instance.RegisteredColonists.Count;

    private static int Count(string building) => Construction.BuildingList.Count(each => each.data.id == building);

    private bool BedForEveryone()
    {
        if (Count("bed") >= Villagers)
        {
            return false;
        }
        FurnishSomewhere("bed");
        Mark("bed");
        return true;
    }

    private bool TablesForAll()
    {
        if (Count("table") * 2 >= Villagers)
        {
            return false;
        }
        FurnishSomewhere("table");
        Mark("table");
        return true;
    }

    /// <summary>Keeps trees marked while the stock of wood is low.</summary>
    private bool KeepWood()
    {
        const int Low = 150;
        var marked = Gatherable.GetAll().Count(each => each.item == TutorialManager.Instance.WoodItem && each.IsMarkedForGather && each.IsAlive());
        if (Wood >= Low || marked >= 4)
        {
            return false;
        }
        Player.Click("Build", "Gather", "Chop");
        MarkTrees();
        MarkTrees();
        Player.Cancel();
        Mark("trees marked");
        return true;
    }

    private bool PetBowl()
    {
        if (Count("pet_bowl") > 0 || !Unlocked("pet_bowl") || !CanAfford(ConstructionData.Get("pet_bowl")!)
            || !Traders.Traders[TraderType.PET_SELLER].Unlocked)
        {
            return false;
        }
        FurnishWorkshop("pet_bowl");
        Mark("pet bowl");
        return true;
    }

    /// <summary>Each decoration that the village can make, in the best rooms first, a few to a room.</summary>
    private const int DecorationsPerRoom = 4;

    private bool DecorateRooms()
    {
        var kinds = Menu.BuildButtons().Select(button => button.constructionData)
            .Where(data => data.IsDecoration && LockManager.Instance.IsButtonUnlocked(Menu.Button(data.id)!) && CanAfford(data) && WoodCost(data) <= Wood)
            .OrderByDescending(data => data.Tier).ToList();
        foreach (var room in _rooms.Concat(_workRooms))
        {
            var inside = Construction.BuildingList.Where(each => each.data.IsDecoration && room.Contains(Int2.Round(each.Transform.Position.XY()))).ToList();
            if (inside.Count >= DecorationsPerRoom)
            {
                continue;
            }
            foreach (var kind in kinds.Where(kind => inside.All(each => each.data != kind)))
            {
                if (TryFurnish(kind.id, room))
                {
                    Mark(kind.id);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Furnishes the first room with space, or a new room.</summary>
    private void FurnishSomewhere(string building)
    {
        foreach (var room in _rooms.ToList())
        {
            if (TryFurnish(building, room))
            {
                return;
            }
        }
        Furnish(building, NewRoom());
    }

    private IntRect NewRoom()
    {
        var near = Home + new Vector2(-8, 4);
        var room = Sight.TryRoomArea(near, 10, 6, _planned) ?? Sight.TryRoomArea(near, 8, 6, _planned)
            ?? throw new TimeoutException($"No free ground for a room near {near}.");
        _planned.UnionWith(Sight.Cells(room));
        MarkRoom(room);
        _rooms.Add(room);
        Mark("room marked");
        return room;
    }
}
