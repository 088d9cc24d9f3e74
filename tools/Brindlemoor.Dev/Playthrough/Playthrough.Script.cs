using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

// The tutorial, step by step, as a player who reads the hints would follow it.
public sealed partial class Playthrough
{
    private void PlayTutorial()
    {
        PlayTutorialThroughDecoration();
        LookAround();
        WelcomeNextVillager();
        AssignJobs();
        LookAround();
        QuitAndReload();
        WelcomeNextVillager();
        BuildTradePost();
        InviteTrader();
        BuyFirstBook();
    }

    private void PlayTutorialThroughDecoration()
    {
        Note($"map {land}, first villager {race}, seed {options.Seed}");
        Mark("start");
        if (land != GenType.Classic || SeededWorld)
        {
            PickLand();
        }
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
    }

    /// <summary>Dismisses the news of new villagers; a necromancer brings a second.</summary>
    private void Continue()
    {
        const string Prompt = "Click to continue";
        Player.Click(Prompt);
        while (Brindlemoor.Dev.Player.Sees(Prompt))
        {
            Player.Click(Prompt);
        }
    }

    private string RaceName => Translator.Get($"race/{race.ToString().ToLowerInvariant()}");

    private void WelcomeFirstVillager()
    {
        Player.Click(RaceName);
        Await(() => ColonistManager.Instance.UnlockedColonists.Count > 0, "the first villager", 10);
        Continue();
        Await(Tutorial.ConfirmFirstColonist, 5);
        Mark("first villager");
        // Nobody likes to wait: the game runs at its fast speed from here on.
        Player.Click("Fast");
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
        // Among mountains a smaller room has to do.
        var near = Home + new Vector2(-8, 0);
        _room = Sight.TryFreeArea(near, 8, 6, _planned) ?? Sight.TryFreeArea(near, 7, 6, _planned, margin: 0)
            ?? Sight.TryFreeArea(near, 6, 5, _planned, margin: 0) ?? Sight.FreeArea(near, 5, 5, _planned, margin: 0);
        _planned.UnionWith(Sight.Cells(_room));
        _rooms.Add(_room);
        Furnish("bed");
        Await(Tutorial.PlaceFurniture, 5);
        Mark("bed placed");
    }

    private void BuildRoom()
    {
        MarkRoom(_room);
        Mark("room marked");
        Await(Tutorial.BuildRoom);
        Mark("room built");
    }

    /// <summary>Clicks what the pips point at: the finished workshop, farm and decoration, and the villagers.</summary>
    private void LookAround()
    {
        if (TutorialManager.Instance.IsActive(Tutorial.ColonistButton))
        {
            Player.Click("ColonistButton");
            Await(Tutorial.ColonistButton, 5);
            Player.Click("Close");
        }
        foreach (var (step, kind) in new[] { (Tutorial.SelectWorkbench, "kitchen"), (Tutorial.SelectFarm, "wheat_plot"), (Tutorial.SelectDecoration, "flower_pot") })
        {
            if (TutorialManager.Instance.IsActive(step))
            {
                Player.Tap(Construction.BuildingList.First(building => building.data.id == kind && building.IsCompleted()).Transform.Position.XY());
                Await(step, 5);
                Player.Click("Close");
            }
        }
        if (TutorialManager.Instance.IsActive(Tutorial.SelectColonist))
        {
            TapAVillager();
        }
        Mark("looked around");
    }

    /// <summary>Taps a villager; one who sleeps lies hidden under a blanket, so the player looks again a little later.</summary>
    private void TapAVillager()
    {
        const int Looks = 30;
        const double LookAgainSeconds = 10;
        for (var look = 0; look < Looks && !TutorialManager.Instance.IsComplete(Tutorial.SelectColonist); look++)
        {
            var villager = ColonistManager.Instance.UnlockedColonists[look % ColonistManager.Instance.UnlockedColonists.Count];
            Player.Reveal(villager.Transform.Position.XY());
            Player.ClickAt(Camera.Main!.WorldToScreen(villager.Transform.Position.XY()));
            if (Brindlemoor.Dev.Player.Sees("Close"))
            {
                Player.Click("Close");
            }
            _game.RunFor(LookAgainSeconds);
        }
        Await(Tutorial.SelectColonist, 1);
    }

    /// <summary>Waits for the village mood to draw a villager, then lets them in.</summary>
    private void WelcomeNextVillager()
    {
        var count = ColonistManager.Instance.UnlockedColonists.Count;
        // The first place of the villager list glows once the mood is high enough.
        static bool Ready() => MoodManager.Instance.PopulationTargets is [var next, ..] && next <= MoodManager.Instance.HighestAverageMood;
        var since = Played;
        var best = MoodManager.Instance.HighestAverageMood;
        while (!Ready())
        {
            if (Played - since > MostSecondsWithoutProgress)
            {
                throw new TimeoutException($"Not within {MostSecondsWithoutProgress} s: the mood for villager {count + 1}");
            }
            if (GrantAWish() || MoodManager.Instance.HighestAverageMood > best)
            {
                (since, best) = (Played, MoodManager.Instance.HighestAverageMood);
            }
            var pause = Played + WishPatience;
            Await(() => Ready() || Played > pause, $"the mood for villager {count + 1}");
        }
        Player.Click("MoodButton");
        // The rows stand in order; the first is the villager who is waiting.
        Player.Click(Canvases.Visible<Control>().First(control => control.IsUsable && control.Owner.Name == "Unlock").Box);
        // The last villager comes as a surprise of a settled race, with no race to pick.
        if (ColonistManager.Instance.UnlockedColonists.Count == count)
        {
            Player.Click(RaceName);
        }
        Await(() => ColonistManager.Instance.UnlockedColonists.Count > count, $"villager {count + 1}", 10);
        Continue();
        if (UIManager.Instance.State == UIState.VIEW_WISHES)
        {
            Player.Click("Close");
        }
        Mark($"villager {count + 1} arrived");
    }

    private const double WishPatience = 20;

    /// <summary>Builds what a villager wishes for, when it is furniture that the village has fewer of than villagers.</summary>
    private bool GrantAWish()
    {
        // Wishes for a thing to build come before wishes for more comfort.
        var targets = ColonistManager.Instance.UnlockedColonists
            .Select(villager => villager.Wish.Wish?.GetTrackTarget() ?? default)
            .Where(target => target.Valid)
            .OrderBy(target => target.buttonData is BuildButtonData ? 0 : 1);
        foreach (var target in targets)
        {
            // A wish for more comfort is met with a decoration in the room, one for each villager.
            var building = target.buttonData is BuildButtonData button ? button.constructionData.id
                : target.furniture is not null ? "flower_pot" : null;
            var have = Construction.BuildingList.Count(each => each.data.id == building);
            if (building is not null && have < ColonistManager.Instance.UnlockedColonists.Count && CanAfford(ConstructionData.Get(building)!))
            {
                var placed = ConstructionData.Get(building)!.object_template!.Get<Factory>() is not null
                    ? FurnishWorkshop(building) : FurnishSomewhere(building);
                if (placed)
                {
                    Mark($"wished-for {building}");
                    return true;
                }
            }
        }
        return false;
    }

    private void AssignJobs()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.UseTask), "the jobs hint", 60);
        Player.Click("Jobs");
        // Each villager's first job row; the second toggle is the job that the first villager is worse at.
        Player.Click(Canvases.Visible<Control>().Where(control => control.IsUsable && control.Owner.Name == "JobToggle").ElementAt(1).Box);
        Await(Tutorial.UseTask, 5);
        Player.Click("Close");
        Mark("jobs assigned");
    }

    private void InviteTrader()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.UnlockFirstTrader), "the trader hint", 10);
        Player.Click("TradeButton", Translator.Get("tutorial/trade_post/description"));
        Player.Click("Click to continue");
        Await(Tutorial.UnlockFirstTrader, 5);
        Mark("first trader");
    }

    private void BuyFirstBook()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.BuyBook), "the book hint", 10);
        ClickLabelStartingWith(TraderManager.Instance.Traders[TraderType.BOOK_SELLER].Name);
        // The book seller's first offer is a gift; the whole card takes it.
        ClickLabelStartingWith(Translator.Get("quest/dialog/get_random_book"));
        _game.RunFor(2);
        Mark("gift of books");
        // The grid shows the seller's goods by their order, the last first; the cookbook is the one asked for.
        var seller = TraderManager.Instance.Traders[TraderType.BOOK_SELLER];
        var goods = seller.Inventory.GetNonCurrency().Where(entry => !entry.item.cannot_sell).OrderByDescending(entry => entry.item.sort_order).ToList();
        var cookbook = goods.FindIndex(entry => entry.item.id == "cook_book");
        var cell = Brindlemoor.Engine.Elements.OnScreen.FindAll(".trade-item-cell").ElementAt(cookbook);
        Player.ClickAt(Brindlemoor.Engine.Elements.OnScreen.Reach(cell)!.Value);
        // The popup's title says the same as its button, which comes last.
        Player.Click("+1");
        ClickLabelStartingWith(Translator.Get("buy"), last: true);
        Await(Tutorial.BuyBook, 5);
        Mark("first book bought");
        Player.Click(".info-panel__close");
        _game.RunFor(5);
        Mark("arrived");
    }

    /// <summary>
    /// The village as the player leaves it, with the first room in view. It moves the view and plays on a little, so
    /// it comes only once the run is over: a kept run plays the same game as any other.
    /// </summary>
    private void ShootVillage(string folder)
    {
        if (_rooms.Count > 0)
        {
            Player.Reveal(new Vector2(_room.X + _room.Width / 2f, _room.Y + _room.Height / 2f));
        }
        if (Brindlemoor.Dev.Player.Sees("CloseDialog"))
        {
            Player.Click("CloseDialog");
        }
        _game.RunFor(15);
        _game.Shoot(Path.Combine(folder, "village.png"));
    }

    /// <summary>Clicks a label of the reactive panels that opens with a text, such as a name over a title.</summary>
    private void ClickLabelStartingWith(string text, bool last = false)
    {
        Vector2? Spot()
        {
            var spots = Brindlemoor.Engine.Elements.OnScreen.Elements.OfType<Brindlemoor.Engine.Elements.Label>()
                .Where(label => label.Text.StartsWith(text, StringComparison.Ordinal))
                .Select(Brindlemoor.Engine.Elements.OnScreen.Reach).Where(point => point is not null);
            return last ? spots.LastOrDefault() : spots.FirstOrDefault();
        }
        Await(() => Spot() is not null, $"'{text}...' can be clicked", 3);
        Player.ClickAt(Spot()!.Value);
    }

    private void BuildTradePost()
    {
        Await(() => TutorialManager.Instance.IsActive(Tutorial.BuildTradePost), "the trade post hint", 10);
        Build("trade_post", Home + new Vector2(0, 6));
        Mark("trade post placed");
        Await(Tutorial.BuildTradePost);
        Mark("trade post built");
    }

    /// <summary>Marks a quick room, and puts a door in the middle of its bottom wall.</summary>
    private void MarkRoom(IntRect room)
    {
        var edge = 2 * (room.Width + room.Height) - 4;
        EnsureWood(edge * WoodCost(ConstructionData.Get("wood_wall")!) + (room.Width - 2) * (room.Height - 2) * WoodCost(ConstructionData.Get("wood_floor")!)
            + WoodCost(ConstructionData.Get("wood_door")!));
        // The way to the door stays open.
        var door = room.X + room.Width / 2;
        _planned.UnionWith(Sight.Cells(new IntRect(door - 1, room.Y - 2, 3, 2)));
        Player.Click("Build", "Rooms", "Quick room");
        Player.Mark(new Int2(room.X, room.Y), new Int2(room.MaxX - 1, room.MaxY - 1)).Confirm().Cancel();
        Player.Click(Menu.PathTo("wood_door"));
        Place(new Vector2(room.X + room.Width / 2, room.Y));
    }

    private void PlantWheat()
    {
        var field = Sight.FreeArea(Home + new Vector2(0, -6), 4, 2, _planned);
        _planned.UnionWith(Sight.Cells(field));
        Player.Click(Menu.PathTo("wheat_plot"));
        Player.Mark(new Int2(field.X, field.Y), new Int2(field.MaxX - 1, field.MaxY - 1)).Confirm().Cancel();
        Await(Tutorial.PlantWheat, 5);
        Mark("wheat planted");
    }

    private void BuildKitchen()
    {
        // Cooking out of doors puts the cook in a bad mood, and a kitchen's noise keeps sleepers awake: it gets a room.
        var near = Home + new Vector2(6, 0);
        var kitchen = Sight.TryFreeArea(near, 5, 4, _planned) ?? Sight.FreeArea(near, 5, 4, _planned, margin: 0);
        _planned.UnionWith(Sight.Cells(kitchen));
        MarkRoom(kitchen);
        _workRooms.Add(kitchen);
        Furnish("kitchen", kitchen);
        Mark("kitchen placed");
        Await(Tutorial.BuildKitchen);
        Mark("kitchen built");
    }

    private void Decorate()
    {
        Furnish("flower_pot");
        Await(Tutorial.Decorate, 5);
        Mark("decoration placed");
    }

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

    /// <summary>
    /// Quits as a player would, and plays on from what was saved. A game comes back at its normal speed, and the player
    /// who set it fast sets it fast again, as at the start of every later session.
    /// </summary>
    private void QuitAndReload()
    {
        _playedBefore = Played;
        _game.Restart();
        _launchedAt = _game.Time.Seconds;
        Player.Click("Fast");
        Mark("quit and reloaded");
    }

    /// <summary>Starts over on another kind of land, through the settings.</summary>
    private void PickLand()
    {
        Player.Click("SettingsButton", "Villages", "Start a new village");
        Player.Click(Translator.Get(land switch { GenType.Forest => "forest", GenType.Mountain => "mountains", _ => "plains" }));
        Player.Click("SizeChoice");
        Await(() => GenerationManager.Instance.GenType == land && ColonistManager.Instance.UnlockedColonists.Count == 0 && UIManager.Instance.State == UIState.DEFAULT, $"a new village on {land}", 30);
        _game.RunFor(2);
        Note($"world seed {GenerationManager.Instance.WorldSeed}");
        Mark($"new village on {land}");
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
        PlaceNear("stockpile", UIManager.Instance.GetCameraWorldCenter());
        Await(Tutorial.PlaceStockpile, 5);
        Mark("stockpile placed");
    }
}
