using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

// After the tutorial: the village grows, a session a day, to the last villager.
public sealed partial class Playthrough
{
    /// <summary>Simulated seconds that the player plays on each calendar day.</summary>
    private const double SessionSeconds = 50 * 60;

    private const double ThinkSeconds = 5;

    /// <summary>Far more than the intended pace: a run that gets no further by then has stalled for good.</summary>
    private const double MostSecondsToWin = 10 * 3600;

    private readonly List<IntRect> _rooms = [];
    private double _lastProgress;
    private int _day;
    private bool _won;

    /// <summary>
    /// Plays the tutorial and then the whole game, to the victory and the last villager, and gives every error reported
    /// on the way; none means it got there.
    /// </summary>
    public List<string> PlayToVictory() => Run(() =>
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
        NoteQuietStretch();
    });

    private static bool LastVillagerArrived => MoodManager.Instance.PopulationTargets.Count == 0;

    private void PlayADay()
    {
        var end = Played + SessionSeconds;
        _lastProgress = Played;
        DismissNewsAll();
        Player.Click("Fast");
        while (Played < end && !LastVillagerArrived)
        {
            if (!ThinkThroughNews())
            {
                _game.RunFor(ThinkSeconds);
            }
            if (_game.Errors.Count > 0)
            {
                throw new TimeoutException($"An error came: {_game.Errors[0]}");
            }
            if (Played - _lastProgress > MostSecondsStalled)
            {
                var next = MoodManager.Instance.PopulationTargets.FirstOrDefault();
                throw new TimeoutException(
                    $"Nothing new for {MostSecondsStalled} s; the next villager comes at mood {next:0}, and the best so far is {MoodManager.Instance.HighestAverageMood:0}");
            }
            if (Played > MostSecondsToWin)
            {
                throw new TimeoutException($"Not won within {MostSecondsToWin / 3600} hours of play");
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
        _cooksOutOfSight.Clear();
        Mark($"day {_day + 1}");
    }

    private const int MostInterruptions = 5;

    private int _interruptions;

    /// <summary>
    /// Thinks and acts; news that opens over the screen halfway through, such as a new season or a dialog, may take a
    /// click or hide what the player looked for, and then the player dismisses it, puts down what was in hand, and
    /// thinks again.
    /// </summary>
    private bool ThinkThroughNews()
    {
        try
        {
            var acted = Thinking(Think);
            _interruptions = 0;
            return acted;
        }
        catch (TimeoutException missed) when ((missed.Message.Contains("can be clicked", StringComparison.Ordinal) || NewsShown)
            && ++_interruptions <= MostInterruptions)
        {
            Note($"interrupted: {missed.Message.Split('\n')[0]}");
            DismissNewsAll();
            if (UIManager.Instance.State is UIState.BUILDING or UIState.MARK_AREA && Brindlemoor.Dev.Player.Sees("Cancel"))
            {
                Player.Cancel();
            }
            CloseTrade();
            return true;
        }
    }

    /// <summary>Does the one thing that most needs doing, and says whether there was one.</summary>
    private bool Think() =>
        DismissNews() || WelcomeWhenReady() || GrantAWish() || BedForEveryone() || TablesForAll() || Trade() || RankCooks() || LeadCrafter() || KeepWood() || KeepStone() || BuildWorkshops() || UpgradeFurniture()
        || PetBowl() || PlantFields() || DecorateRooms();

    /// <summary>The news of a season, which may open over a panel that the player was waiting for.</summary>
    private static bool SeasonNewsShown =>
        Canvases.Visible<Control>().Any(control => control.IsUsable && control.Owner.Name == "SeasonEventPopup");

    private bool DismissNews()
    {
        if (UIManager.Instance.State == UIState.VIEW_VICTORY)
        {
            if (!_won)
            {
                _won = true;
                Mark("victory");
            }
            Player.Click("KeepPlaying");
            return true;
        }
        foreach (var prompt in new[] { "Click to continue", "CloseDialog", ".dialog__close" })
        {
            if (Brindlemoor.Dev.Player.Sees(prompt))
            {
                Player.Click(prompt);
                return true;
            }
        }
        // The news of a season, which is clicked as a whole.
        if (Canvases.Visible<Control>().FirstOrDefault(control => control.IsUsable && control.Owner.Name == "SeasonEventPopup") is { } season)
        {
            Player.Click(season.Box);
            return true;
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

    private static int CountIn(string building, IntRect room) =>
        Construction.BuildingList.Count(each => each.data.id == building && room.Contains(Int2.Round(each.Transform.Position.XY())));

    private static int Count(string building) => Construction.BuildingList.Count(each => each.data.id == building);

    private bool BedForEveryone()
    {
        if (Count("bed") >= Villagers)
        {
            return false;
        }
        if (FurnishSomewhere("bed"))
        {
            Mark("bed");
            return true;
        }
        return BedByTheFrontWall();
    }

    /// <summary>
    /// Among mountains the ground for a new room is won slowly from the rock, and the joiners who come after the
    /// victory would sleep on the floor meanwhile: there, with every back wall taken, a bed goes along a room's front
    /// wall, away from the door.
    /// </summary>
    private bool BedByTheFrontWall()
    {
        if (land != GenType.Mountain || !_won || !Unlocked("bed"))
        {
            return false;
        }
        var size = ConstructionData.Get("bed")!.object_template!.Get<GameTile>()!.TileDimensions;
        foreach (var room in _rooms)
        {
            var door = room.X + room.Width / 2;
            var spots = Enumerable.Range(room.X + 1, room.Width - 2)
                .Where(x => x + size.X < room.MaxX && Math.Abs(x - door) > 1)
                .Where(x => Sight.Cells(new IntRect(x, room.Y + 1, size.X, size.Y)).All(cell => !World.Instance.Structures.IsOccupied(cell)))
                .Select(x => new Vector2(x + (size.X - 1) / 2f, room.Y + 1 + (size.Y - 1) / 2f))
                .ToList();
            if (spots.Count == 0)
            {
                continue;
            }
            EnsureWood(WoodCost(ConstructionData.Get("bed")!));
            Player.Click(Menu.PathTo("bed"));
            if (TryPlaceAtFirst(spots))
            {
                Mark("bed by the front wall");
                return true;
            }
        }
        return false;
    }

    private bool TablesForAll()
    {
        if (Count("table") * 2 >= Villagers)
        {
            return false;
        }
        if (FurnishSomewhere("table"))
        {
            Mark("table");
            return true;
        }
        return false;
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
        if (FurnishWorkshop("pet_bowl"))
        {
            Mark("pet bowl");
            return true;
        }
        return false;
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
    private bool FurnishSomewhere(string building)
    {
        // A bed that has a room to itself pleases its sleeper more.
        var most = building == "bed" ? 1 : int.MaxValue;
        foreach (var room in _rooms.Where(room => CountIn(building, room) < most).ToList())
        {
            if (TryFurnish(building, room))
            {
                return true;
            }
        }
        if (NewRoom() is not { } added)
        {
            // While ground for a room of its own is being cleared, a bed shares a room rather than wait.
            return most != int.MaxValue && _rooms.ToList().Any(room => TryFurnish(building, room));
        }
        // A new room's walls may not stand yet, nor its ground be clear: then it is furnished on a later pass.
        TryFurnish(building, added);
        return true;
    }

    /// <summary>Ground that is being cleared of its trees and rocks for the next room.</summary>
    private IntRect? _clearing;

    /// <summary>Whether the ground being cleared is meant for a bedroom.</summary>
    private bool _clearingForBedroom;

    /// <summary>
    /// Free ground for a room; or else marks the trees and rocks on the nearest ground that could be cleared, and gives
    /// nothing until they are gone. Ground cleared for a bedroom goes to nothing else while a villager has no bed.
    /// </summary>
    private IntRect? GroundFor(Vector2 near, int width, int height, bool bedroom = false)
    {
        if (_clearing is { } pending)
        {
            if (_clearingForBedroom && !bedroom && Count("bed") < Villagers)
            {
                return null;
            }
            var left = WithApproach(pending).Select(cell => World.Instance.Structures.GetTile(cell)).OfType<SceneObject>().ToList();
            if (left.Count > 0)
            {
                // Trees grow back, and a new one is not marked.
                if (left.Any(made => made.Get<Gatherable>() is { IsMarkedForGather: false }) && Played - _clearingMarked > ClearingPatience)
                {
                    MarkForClearing(pending);
                }
                return null;
            }
            _clearing = null;
            _planned.ExceptWith(WithApproach(pending));
            Mark("ground cleared");
            return pending;
        }
        if (Sight.TryRoomArea(near, width, height, _planned) is { } free)
        {
            return free;
        }
        if (Sight.TryRoomArea(near, width, height, _planned, clearing: true) is not { } area)
        {
            return null;
        }
        MarkForClearing(area);
        _planned.UnionWith(WithApproach(area));
        _clearing = area;
        _clearingForBedroom = bedroom;
        Mark("ground marked for clearing");
        return null;
    }

    private const double ClearingPatience = 60;

    private double _clearingMarked;

    private void MarkForClearing(IntRect area)
    {
        var whole = new IntRect(area.X, area.Y - 2, area.Width, area.Height + 2);
        foreach (var (tool, item) in new[] { ("Chop", "wood"), ("Mine stone", "stone") })
        {
            if (WithApproach(area).Any(cell => World.Instance.Structures.GetTile(cell)?.Get<Gatherable>()?.item.id == item))
            {
                Player.Click("Build", "Gather", tool);
                Player.Mark(new Int2(whole.X, whole.Y), new Int2(whole.MaxX - 1, whole.MaxY - 1)).Confirm().Cancel();
            }
        }
        _clearingMarked = Played;
    }

    private static IEnumerable<Int2> WithApproach(IntRect room) => Sight.Cells(room).Concat(Sight.Cells(Sight.Approach(room)));

    private IntRect? NewRoom()
    {
        var near = Home + new Vector2(-8, 4);
        if ((GroundFor(near, 7, 6, bedroom: true) ?? GroundFor(near, 6, 5, bedroom: true)) is not { } room)
        {
            return null;
        }
        _planned.UnionWith(Sight.Cells(room));
        MarkRoom(room);
        _rooms.Add(room);
        Mark("room marked");
        return room;
    }
}
