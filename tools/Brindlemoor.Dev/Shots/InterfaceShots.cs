using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Dev;

/// <summary>The screens, popups and panels of the village, each reached by clicking from a young village.</summary>
public static class InterfaceShots
{
    /// <summary>A village of three with rooms, furniture, fields and goods in stock. The other shots start from it.</summary>
    [Shot("hud")]
    public static void Village(HeadlessGame game)
    {
        game.StageYoungVillage();
        (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"], game.Stock["money"]) = (120, 30, 8, 3000);
        game.RunFor(20);
        // The skipped tutorial told the interface nothing, so it shows what a finished tutorial unlocks.
        UIManager.Instance.OnDataChange();
        game.Step();
        Scene.FindAll<GenericButton>().ForEach(button => button.UpdateData());
        game.RunFor(0.5);
    }

    [Shot("build-bar")]
    public static void BuildBar(HeadlessGame game) => Press(game, "Build");

    [Shot("wishes")]
    public static void Wishes(HeadlessGame game) => Press(game, "Village mood");

    [Shot("inventory-bar")]
    public static void Inventory(HeadlessGame game) => Press(game, "Stock");

    [Shot("jobs")]
    public static void Jobs(HeadlessGame game) => Press(game, "Jobs");

    [Shot("settings")]
    public static void Settings(HeadlessGame game) => Press(game, "SettingsButton");

    [Shot("trade-summary")]
    public static void TradeSummary(HeadlessGame game) => Press(game, "Trade");

    [Shot("villager")]
    public static void Villager(HeadlessGame game)
    {
        Village(game);
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Require<Box>());
    }

    [Shot("bed-info")]
    public static void Bed(HeadlessGame game) => TapBuilding(game, "bed");

    /// <summary>A bed that shares its room with two kinds of workshop, which its panel names in a list.</summary>
    [Shot("noisy-bed")]
    public static void NoisyBed(HeadlessGame game)
    {
        Village(game);
        game.Build("mill", (-5, 1));
        game.Build("kiln", (-3, 1));
        game.RunFor(1);
        var bed = Scene.FindAll<Construction>().First(each => each.data.id == "bed");
        game.Player.Tap(bed.Transform.Position.XY());
    }

    [Shot("decoration-info")]
    public static void Decoration(HeadlessGame game) => TapBuilding(game, "flower_pot");

    [Shot("factory-info")]
    public static void Kitchen(HeadlessGame game) => TapBuilding(game, "kitchen");

    [Shot("farm-info")]
    public static void Farm(HeadlessGame game) => TapBuilding(game, "wheat_plot");

    /// <summary>Wheat on a planter inside a room, where the season does not reach it.</summary>
    [Shot("farm-indoors")]
    public static void FarmIndoors(HeadlessGame game)
    {
        Village(game);
        game.Build("planter", (-5, 1));
        var plot = game.Build("wheat_plot", (-5, 1));
        game.RunFor(1);
        game.Player.Tap(plot.Transform.Position.XY());
    }

    /// <summary>An empty planter, which shows only what it does for a crop.</summary>
    [Shot("planter-info")]
    public static void Planter(HeadlessGame game)
    {
        Village(game);
        var planter = game.Build("planter", (-5, 1));
        game.RunFor(1);
        game.Player.Tap(planter.Transform.Position.XY());
    }

    [Shot("trade-post")]
    public static void TradePost(HeadlessGame game) => TapBuilding(game, "trade_post");

    [Shot("build-gather")]
    public static void GatherFolder(HeadlessGame game) => Press(game, "Build", "Gather");

    [Shot("build-rooms")]
    public static void RoomsFolder(HeadlessGame game) => Press(game, "Build", "Rooms");

    [Shot("build-farm")]
    public static void FarmFolder(HeadlessGame game) => Press(game, "Build", "Farm");

    [Shot("build-work")]
    public static void WorkFolder(HeadlessGame game) => Press(game, "Build", "Work");

    [Shot("build-furniture")]
    public static void FurnitureFolder(HeadlessGame game) => Press(game, "Build", "Furniture");

    [Shot("build-decoration")]
    public static void DecorationFolder(HeadlessGame game) => Press(game, "Build", "Decoration");

    [Shot("build-placing")]
    public static void Placing(HeadlessGame game) => Press(game, "Build", "Furniture", "Bed");

    /// <summary>The chopping tool, with an area marked around the trees nearest the village.</summary>
    [Shot("mark-area")]
    public static void MarkArea(HeadlessGame game)
    {
        Village(game);
        var trees = Scene.FindAll<Gatherable>().Where(each => each.Owner.Name.Contains("Tree", StringComparison.Ordinal))
            .Select(each => Int2.Round(each.Transform.Position.XY())).OrderBy(cell => ((Vector2)cell).Length()).Take(4).ToList();
        game.Player.Click("Build", "Gather", "Chop")
            .Mark((trees.Min(cell => cell.X), trees.Min(cell => cell.Y)), (trees.Max(cell => cell.X), trees.Max(cell => cell.Y)));
    }

    [Shot("quick-room")]
    public static void QuickRoom(HeadlessGame game)
    {
        Press(game, "Build", "Rooms", "Quick room").Mark((8, 3), (12, 7));
    }

    /// <summary>A room marked down to the row beside Cancel and Confirm and confirmed; the view moves up until they leave it clear.</summary>
    [Shot("quick-room-low")]
    public static void QuickRoomLow(HeadlessGame game)
    {
        Village(game);
        // South of the village, where a room can stand.
        game.LookAt(new Vector2(0, -8));
        game.Player.Click("Build", "Rooms", "Quick room");
        var confirm = UIManager.Instance.BuildInfoConfirm.Require<Box>();
        var corner = confirm.WorldCentre + new Vector2(confirm.ActualSize.X * Theme.Scale, 0);
        var camera = Camera.Main!;
        game.Player.ClickAt(camera.WorldToScreen(camera.ScreenToWorld(corner) + new Vector2(-9, 5))).ClickAt(corner).Confirm();
        game.RunFor(1.5);
    }

    /// <summary>A villager just over Cancel and Confirm while a door is placed, where her name would lie half under them.</summary>
    [Shot("name-over-buttons")]
    public static void NameOverButtons(HeadlessGame game)
    {
        Press(game, "Build", "Rooms", "Wooden door");
        var confirm = OnTheScreen(UIManager.Instance.BuildInfoConfirm.Require<Box>());
        StandNameAt(game, new Vector2(confirm.Center.X, confirm.MaxY));
    }

    /// <summary>A villager under the village panel's lower edge, where her name would lie half under it.</summary>
    [Shot("name-under-panel")]
    public static void NameUnderPanel(HeadlessGame game)
    {
        Village(game);
        var panel = OnTheScreen(Scene.FindAll<Box>().First(box => box.Owner.Name == "RightInfo"));
        StandNameAt(game, new Vector2(panel.Center.X, panel.Y));
    }

    /// <summary>
    /// Two villagers one just behind the other over the open build bar, where the name of the one behind would fall
    /// under her neighbour's, into the bar.
    /// </summary>
    [Shot("names-at-bar")]
    public static void NamesAtBar(HeadlessGame game)
    {
        Press(game, "Build");
        var bar = OnTheScreen(Scene.FindAll<Box>().First(box => box.Owner.Name == "ActionBar"));
        var front = StandNameAt(game, new Vector2(bar.Center.X, bar.MaxY + (Camera.Main!.PixelsPerCell / 3)));
        var behind = game.Villagers[1];
        behind.character.StopMove();
        behind.Transform.Position = front.Transform.Position + new Vector3(0.2f, 0.25f, 0);
        game.Step(2);
    }

    private static Rect OnTheScreen(Box box) => Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));

    /// <summary>
    /// Stands the first villager so that the middle of her name, where it lies with nobody near, is at a point of the
    /// screen, and pauses the game, so that she stays there.
    /// </summary>
    public static Colonist StandNameAt(HeadlessGame game, Vector2 screen)
    {
        var villager = game.Villagers[0];
        var plate = villager.Fx.NamePlate!;
        TheGame.Get().Pause();
        villager.character.StopMove();
        villager.Transform.Position = new Vector3(0, -20, 0);
        game.Step();
        var below = plate.Bounds.Center - villager.Transform.Position.XY();
        villager.Transform.Position = (Camera.Main!.ScreenToWorld(screen) - below).WithZ();
        game.Step(2);
        return villager;
    }

    /// <summary>The view pulled as far as it goes to the map's corners: what lies there comes out from under the interface.</summary>
    [Shot("map-corner-low")]
    public static void MapCornerLow(HeadlessGame game) => PullTo(game, World.Instance.WorldBounds.Value.Min.XY() - new Vector2(100));

    [Shot("map-corner-high")]
    public static void MapCornerHigh(HeadlessGame game) => PullTo(game, World.Instance.WorldBounds.Value.Max.XY() + new Vector2(100));

    private static void PullTo(HeadlessGame game, Vector2 far)
    {
        Village(game);
        game.LookAt(far);
        game.RunFor(1);
    }

    [Shot("remove")]
    public static void Remove(HeadlessGame game)
    {
        Press(game, "Build", "Remove").Mark((-6, 0), (-1, 5));
    }

    [Shot("languages")]
    public static void Languages(HeadlessGame game) => Press(game, "SettingsButton", "Language");

    [Shot("villages")]
    public static void Villages(HeadlessGame game) => Press(game, "SettingsButton", "Your villages");

    [Shot("cloud-setup")]
    public static void Cloud(HeadlessGame game) => Press(game, "SettingsButton", "Set up cloud saves");

    /// <summary>The settings of a player whose village went to the cloud folder a moment ago.</summary>
    [Shot("cloud-synced")]
    public static void CloudSynced(HeadlessGame game)
    {
        Village(game);
        var folder = Directory.CreateTempSubdirectory("brindlemoor-shot-cloud-").FullName;
        try
        {
            ((ScriptedFolderChooser)Host.Current.FolderChooser).Choice = new FolderChoice(folder);
            var outcome = (SyncOutcome?)null;
            GameServiceAuth.ManualSignIn(_ => CloudSaveManager.Instance!.SyncNow(result => outcome = result));
            // The folder is worked on a thread of its own, which a headless game can outrun.
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (outcome is null && patience.Elapsed < TimeSpan.FromSeconds(20))
            {
                game.Step();
                Thread.Sleep(1);
            }
            game.RunFor(12);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Press(game, "SettingsButton");
    }

    [Shot("hidden-interface")]
    public static void Hidden(HeadlessGame game) => Press(game, "SettingsButton", "Hide interface");

    [Shot("limit-popup")]
    public static void Limit(HeadlessGame game)
    {
        Kitchen(game);
        game.Player.Click(Exposed("Limit"));
    }

    [Shot("comfort")]
    public static void Comfort(HeadlessGame game)
    {
        Kitchen(game);
        game.Player.Click("Comfort");
    }

    [Shot("moving")]
    public static void Moving(HeadlessGame game)
    {
        Bed(game);
        game.Player.Click("Move");
    }

    [Shot("site-info")]
    public static void Site(HeadlessGame game)
    {
        Village(game);
        var site = game.Plan("table", (-5, 1));
        game.RunFor(1);
        game.Player.Tap(site.Transform.Position.XY());
    }

    /// <summary>The mood has reached the next target, so the wishes offer a newcomer.</summary>
    [Shot("newcomer-ready")]
    public static void NewcomerReady(HeadlessGame game)
    {
        Village(game);
        MoodManager.Instance.HighestAverageMood = MoodManager.Instance.NextTarget!.Value;
        game.RunFor(1);
        game.Player.Click("Village mood");
    }

    /// <summary>The mood has reached the next target, which the villagers' bar shows at once, the build bar open below.</summary>
    [Shot("target-reached")]
    public static void TargetReached(HeadlessGame game)
    {
        Village(game);
        MoodManager.Instance.HighestAverageMood = MoodManager.Instance.NextTarget!.Value + 1;
        game.RunFor(1);
        game.Player.Click("Build");
    }

    /// <summary>Three beds side by side, each with its owner's name under it.</summary>
    [Shot("beds")]
    public static void Beds(HeadlessGame game)
    {
        Village(game);
        foreach (var piece in Scene.FindAll<Construction>().Where(each => each.data.id is "bed" or "flower_pot").ToList())
        {
            piece.Owner.Destroy();
        }
        game.Step();
        string[] names = ["Tuppence", "Dorgrelda", "Una"];
        foreach (var (villager, index) in game.Villagers.Select((villager, index) => (villager, index)))
        {
            // As a rename does, so that the villager's own name reads as the one on her bed.
            villager.Fx.CustomName = names[index];
            villager.Fx.UpdateNamePlate();
            game.Build("bed", (-5 + index, 3)).Require<Furniture>().Claim(villager.character);
        }
        game.LookAt(new Vector2(-4, 3));
        game.RunFor(1);
    }

    [Shot("race-picker")]
    public static void RacePicker(HeadlessGame game)
    {
        NewcomerReady(game);
        game.Player.Click(Canvases.Visible<WishItem>().First(row => row.UnlockColonistButton.IsUsable).UnlockColonistButton.Box);
    }

    [Shot("new-villager")]
    public static void NewVillager(HeadlessGame game)
    {
        RacePicker(game);
        game.Player.Click(Canvases.Visible<RacePickerItem>()[0].Require<Box>());
        game.RunFor(1.5);
    }

    [Shot("map-pick")]
    public static void MapPick(HeadlessGame game) => Press(game, "SettingsButton", "Your villages", "Start a new village");

    [Shot("map-size")]
    public static void MapSize(HeadlessGame game)
    {
        MapPick(game);
        game.Player.Click("Plains");
    }

    [Shot("victory")]
    public static void Victory(HeadlessGame game)
    {
        Village(game);
        TutorialManager.Instance.Complete(Tutorial.Victory, skipOnComplete: true);
        UIManager.Instance.OnDataChange();
        game.Player.Click("VictoryButton");
    }

    /// <summary>A new season opens with a popup of what it changes.</summary>
    [Shot("season")]
    public static void Season(HeadlessGame game)
    {
        Village(game);
        var seasons = SeasonManager.Instance;
        var intoSeason = TheGame.Get().TimeSpentPlayingRun - seasons.SeasonsStartedAtTimePlayed;
        // To the last seconds of the season's last day, which the calendar must see before the next season's first.
        seasons.SeasonsStartedAtTimePlayed -= SeasonManager.RealSecondsPerSeason - (int)intoSeason - 4;
        game.RunFor(1.5);
        game.RunUntil(() => seasons.Time.Day == 1, seconds: 10);
        game.RunFor(1);
    }

    /// <summary>A villager is a moment short of a level in every skill, and goes on working.</summary>
    [Shot("level-up")]
    public static void LevelUp(HeadlessGame game)
    {
        Village(game);
        foreach (var skill in game.Villagers[0].Skills.Skills.Values)
        {
            skill.xp = Skill.XPToReachLevel(skill.Level + 1) - 1;
        }
        game.RunFor(2);
    }

    /// <summary>A villager who reaches a new tier says so in the dialog area.</summary>
    [Shot("dialog")]
    public static void Dialog(HeadlessGame game)
    {
        Village(game);
        // The village's farmers are a moment short of the third tier; the second is not worth a word.
        foreach (var villager in game.Villagers)
        {
            villager.Skills.Get(SkillType.Farming)!.xp = Skill.XPToReachLevel(Tier.TierToLevel(3)) - 1;
        }
        game.RunUntil(() => UIManager.Instance.DialogArea.IsVisible(), seconds: 30);
        game.RunFor(2);
    }

    /// <summary>A line said while the trade summary is open moves clear of it.</summary>
    [Shot("dialog-beside-panel")]
    public static void DialogBesidePanel(HeadlessGame game)
    {
        Dialog(game);
        game.Player.Click("Trade");
        game.RunFor(1);
    }

    /// <summary>The tip that sends the player to the jobs, and the jobs panel opened under it.</summary>
    [Shot("jobs-under-tip")]
    public static void JobsUnderTip(HeadlessGame game)
    {
        Village(game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        game.Player.Click("Jobs");
        game.RunFor(1);
    }

    /// <summary>The tip that sends the player to the jobs, and a villager's panel opened beside it.</summary>
    [Shot("villager-beside-tip")]
    public static void VillagerBesideTip(HeadlessGame game)
    {
        Village(game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        game.RunFor(1);
    }

    /// <summary>Some days of a season are announced across the screen.</summary>
    [Shot("notification")]
    public static void Notification(HeadlessGame game)
    {
        Village(game);
        var seasons = SeasonManager.Instance;
        var intoSeason = TheGame.Get().TimeSpentPlayingRun - seasons.SeasonsStartedAtTimePlayed;
        seasons.SeasonsStartedAtTimePlayed -= (4 * SeasonManager.RealSecondsPerSeasonDay) - (int)intoSeason - 3;
        game.RunUntil(() => seasons.Time.Day == 5, seconds: 10);
        game.RunFor(0.5);
    }

    /// <summary>A book's news while the trade panel is open: it stands between the panel and the left column.</summary>
    [Shot("notification-beside-panel")]
    public static void NotificationBesidePanel(HeadlessGame game)
    {
        Press(game, "Trade");
        game.RunFor(1);
        BookManager.Instance.AddBook(SkillType.Gathering, 1);
        game.RunFor(0.5);
    }

    [Shot("new-trader")]
    public static void NewTrader(HeadlessGame game) => Press(game, "TradeButton", "Build a trade post");

    [Shot("trader")]
    public static void Trader(HeadlessGame game)
    {
        NewTrader(game);
        game.Player.Click("Click to continue");
        ClickFirst<TraderSummaryRow>(game);
        LetTheLineFinish(game);
    }

    [Shot("exchange")]
    public static void Exchange(HeadlessGame game)
    {
        Trader(game);
        game.Player.Click(".trade-item-cell__click");
    }

    [Shot("goods-buyer")]
    public static void GoodsBuyer(HeadlessGame game) => Visit(game, 1);

    [Shot("goods-seller")]
    public static void GoodsSeller(HeadlessGame game) => Visit(game, 2);

    [Shot("pet-seller")]
    public static void PetSeller(HeadlessGame game) => Visit(game, 3);

    [Shot("pet-purchase")]
    public static void PetPurchase(HeadlessGame game)
    {
        PetSeller(game);
        game.Player.Click(".uit-trade-info__grid .trade-item-cell__click");
    }

    [Shot("buy-pet")]
    public static void BuyPet(HeadlessGame game)
    {
        PetPurchase(game);
        game.Player.Click(".pet-variants .trade-item-cell__click");
    }

    [Shot("new-pet")]
    public static void NewPet(HeadlessGame game)
    {
        BuyPet(game);
        game.Player.Click(".buy-pet__button");
    }

    [Shot("pet-owner")]
    public static void PetOwner(HeadlessGame game)
    {
        NewPet(game);
        game.Player.Click("Click to continue");
    }

    [Shot("new-pet-owner")]
    public static void NewPetOwner(HeadlessGame game)
    {
        PetOwner(game);
        game.Player.Click(".assign-pet__grid .trade-item-cell__click");
        game.RunFor(1);
    }

    /// <summary>The village waits until the first visitor calls, and opens the trade summary.</summary>
    [Shot("visitor")]
    public static void Visitor(HeadlessGame game)
    {
        Village(game);
        game.RunUntil(() => VisitorManager.Instance.VisitorsList.Any(visitor => visitor.Unlocked), seconds: 600);
        game.Player.Click("TradeButton");
    }

    [Shot("new-visitor")]
    public static void NewVisitor(HeadlessGame game)
    {
        Visitor(game);
        ClickFirst<VisitorSummaryRow>(game);
    }

    [Shot("visitor-quest")]
    public static void VisitorQuest(HeadlessGame game)
    {
        NewVisitor(game);
        game.Player.Click("Click to continue");
    }

    /// <summary>Two more visitors have come, still to be greeted, and the list runs longer than the panel.</summary>
    [Shot("visitors")]
    public static void Visitors(HeadlessGame game)
    {
        VisitorQuest(game);
        foreach (var visitor in VisitorManager.Instance.VisitorsList.Where(each => !each.Unlocked).Take(2).ToList())
        {
            visitor.SetUnlocked(true);
        }
        game.RunFor(1);
    }

    /// <summary>While the list is open, a visitor who stands before the greeted one in the village comes back.</summary>
    [Shot("visitor-back")]
    public static void VisitorBack(HeadlessGame game)
    {
        VisitorQuest(game);
        var visitors = VisitorManager.Instance.VisitorsList;
        var greeted = visitors.Single(each => each.Unlocked);
        var returning = visitors.First(each => each != greeted && each.NPC is not null);
        visitors.Remove(returning);
        visitors.Insert(visitors.IndexOf(greeted), returning);
        returning.SetUnlocked(true);
        game.RunFor(1);
    }

    /// <summary>A greeted visitor is given what she asks for, and her reward, some clay, sets off from her card.</summary>
    [Shot("visitor-reward")]
    public static void VisitorReward(HeadlessGame game)
    {
        VisitorQuest(game);
        var quest = VisitorManager.Instance.VisitorsList.Single(each => each.Unlocked).NPC!.quest!;
        quest.Reward = new ItemQuestRewardData("clay", 180);
        if (quest.Cost is ItemQuestCostData { Item: { } item } cost)
        {
            game.Stock[item.id] = cost.Amount + 5;
        }
        game.Step(2);
        ClickFirst<VisitorSummaryRow>(game);
        game.RunFor(0.6);
    }

    /// <summary>Two villagers rise a level by the open trade panel: one just beside it, one under it.</summary>
    [Shot("level-up-beside-panel")]
    public static void LevelUpBesidePanel(HeadlessGame game)
    {
        Village(game);
        game.Player.Click("TradeButton");
        game.RunFor(1);
        var edge = Screen.Width - (SidePanels.CoveredAtRight() * Theme.Scale);
        RiseALevel(
            (game.Villagers[0], new Vector2(edge - 10, Screen.Height / 2f)),
            (game.Villagers[1], new Vector2(edge + 150, Screen.Height / 3f)));
        game.RunFor(0.5);
    }

    /// <summary>Holds the game still with villagers at points of the screen, each rising a level of cooking.</summary>
    public static void RiseALevel(params (Colonist Villager, Vector2 Screen)[] spots)
    {
        TheGame.Get().SetGameSpeedMultiplier(0);
        foreach (var (villager, screen) in spots)
        {
            villager.Transform.Position = Camera.Main!.ScreenToWorld(screen).WithZ();
            var skill = villager.Skills.Get(SkillType.Cooking)!;
            skill.xp = Skill.XPToReachLevel(skill.Level + 1) - 0.001f;
            skill.AddHours(1, villager, tier: 0);
        }
    }

    /// <summary>A flying gift drifts over the village's mood panel.</summary>
    [Shot("gift-over-panel")]
    public static void GiftOverPanel(HeadlessGame game)
    {
        Village(game);
        EventData.DataList.Single(row => row.eventType == EventType.FlyingGift).OnEvent();
        game.Step();
        Hold(game, Scene.FindAll<FlyingGift>().Single().Owner, Player.Locate("Village mood")!.Value);
        game.RunFor(0.5);
    }

    /// <summary>Holds a flying gift still, centred on a point of the screen.</summary>
    public static SceneObject Hold(HeadlessGame game, SceneObject gift, Vector2 screen)
    {
        gift.Require<PlaceAndFloatInwards>().Enabled = false;
        gift.Transform.Position = Camera.Main!.ScreenToWorld(screen).WithZ(gift.Transform.Position.Z);
        game.Step();
        return gift;
    }

    /// <summary>The goods buyer asks for wood, of which the village holds more than enough.</summary>
    [Shot("buyer-quest")]
    public static void BuyerQuest(HeadlessGame game)
    {
        Village(game);
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER].NPC!;
        buyer.Quest = new Quest(
            new ItemQuestCostData("wood", 84), new ItemQuestRewardData("money", 756), preCompleteEmotion: NPCEmotion.Sad,
            npcDialogKey: "goods_buyer");
        game.Player.Click("TradeButton");
        ClickRow(game, 1);
        game.Player.Click("Click to continue");
        ClickRow(game, 1);
        LetTheLineFinish(game);
    }

    /// <summary>The goods buyer asks for a villager's work instead of goods.</summary>
    [Shot("labor-pick")]
    public static void LaborPick(HeadlessGame game)
    {
        Village(game);
        var buyer = TraderManager.Instance.Traders[TraderType.GOODS_BUYER].NPC!;
        buyer.Quest = LaborQuestFactory.TryBuildLaborQuest(buyer, [SkillType.Farming], "goods_buyer", NPCEmotion.Neutral, null);
        game.Player.Click("TradeButton");
        ClickRow(game, 1);
        game.Player.Click("Click to continue");
        ClickRow(game, 1);
        game.Player.Click(".quest-section__labor");
    }

    [Shot("journey")]
    public static void Journey(HeadlessGame game)
    {
        LaborPick(game);
        ClickFirst<LaborPickRow>(game);
        game.RunFor(1);
    }

    /// <summary>While the villager is away, the quest giver counts down to the return.</summary>
    [Shot("villager-away")]
    public static void VillagerAway(HeadlessGame game)
    {
        Journey(game);
        game.RunFor(1.5);
        game.Player.Click("Click to continue");
        game.RunFor(3);
    }

    /// <summary>The jobs while a villager is away: its toggles are covered and count down to the return.</summary>
    [Shot("jobs-away")]
    public static void JobsAway(HeadlessGame game)
    {
        Journey(game);
        game.Player.Click("Click to continue", "Jobs");
        game.RunFor(2);
    }

    /// <summary>The wishes while a villager is away, with the time until the return in place of the wish.</summary>
    [Shot("wishes-away")]
    public static void WishesAway(HeadlessGame game)
    {
        Journey(game);
        game.Player.Click("Click to continue", "Jobs", "Close", "Village mood");
        game.RunFor(2);
    }

    /// <summary>The villager sent on the journey comes home with the rest of the pay.</summary>
    [Shot("villager-return")]
    public static void VillagerReturn(HeadlessGame game)
    {
        Journey(game);
        game.RunUntil(() => QuestManager.Instance.ReturnNotifications.Count > 0, seconds: 3600);
        game.RunFor(1.5);
    }

    /// <summary>The village and its cloud copy were both saved since they last agreed.</summary>
    [Shot("cloud-conflict")]
    public static void CloudConflict(HeadlessGame game)
    {
        Village(game);
        var now = Clock.UtcNow;
        SaveManager.Instance.RequestCloudConflictResolution(now.AddHours(-2).Ticks, now.AddMinutes(-5).Ticks);
        game.RunFor(1.5);
    }

    /// <summary>The cloud holds a village older than the one on this machine.</summary>
    [Shot("cloud-recover")]
    public static void CloudRecover(HeadlessGame game)
    {
        Village(game);
        SaveManager.Instance.RecoveryNotifications.Add(new(12));
        game.RunFor(1.5);
    }

    /// <summary>The village asks for a rating where a page for reviews is set.</summary>
    [Shot("review")]
    public static void Review(HeadlessGame game)
    {
        Village(game);
        Host.Current.Settings.SetString(WebReviews.AddressSetting, "https://reviews.invalid/brindlemoor");
        UIManager.Instance.TryShowReviewPopup();
        game.RunFor(1.5);
    }

    /// <summary>With no empty slot left, a new village must take this one's place.</summary>
    [Shot("new-village-confirm")]
    public static void NewVillageConfirm(HeadlessGame game)
    {
        MapSize(game);
        SaveSlots.PendingNewVillageSlot = 0;
        game.Player.Click(Canvases.Visible<MapSizeItem>()[0].Require<Box>());
    }

    [Shot("stockpile")]
    public static void Stockpile(HeadlessGame game) => TapBuilding(game, "stockpile");

    [Shot("gatherable")]
    public static void Gatherable(HeadlessGame game)
    {
        Village(game);
        var tree = Scene.FindAll<Gatherable>().Where(each => each.Owner.Name.Contains("Tree", StringComparison.Ordinal))
            .MinBy(each => each.Transform.Position.XY().Length())!;
        game.Player.Tap(tree.Transform.Position.XY());
    }

    [Shot("rename")]
    public static void Rename(HeadlessGame game)
    {
        Villager(game);
        game.Player.Click("Rename");
    }

    /// <summary>Unlocks the trader of a row of the trade summary, greets it, and opens its panel.</summary>
    public static void Visit(HeadlessGame game, int row)
    {
        Village(game);
        game.Player.Click("TradeButton");
        ClickRow(game, row);
        game.Player.Click("Click to continue");
        ClickRow(game, row);
        LetTheLineFinish(game);
    }

    /// <summary>Waits until a quest giver's line has been typed out in full.</summary>
    public static void LetTheLineFinish(HeadlessGame game) => game.RunFor(3);

    /// <summary>Clicks a row of the trade summary, counted from the top.</summary>
    public static void ClickRow(HeadlessGame game, int row)
    {
        game.RunUntil(() => OnScreen.Elements.OfType<TraderSummaryRow>().Count() > row, seconds: 3);
        var element = OnScreen.Elements.OfType<TraderSummaryRow>().ElementAt(row);
        game.RunUntil(() => OnScreen.Reach(element) is not null, seconds: 3);
        game.Player.ClickAt(OnScreen.Reach(element)!.Value);
    }

    /// <summary>Clicks the first element of a kind that a click would reach.</summary>
    public static void ClickFirst<T>(HeadlessGame game)
        where T : Element
    {
        game.RunUntil(() => OnScreen.Elements.OfType<T>().Any(each => OnScreen.Reach(each) is not null), seconds: 3);
        game.Player.ClickAt(OnScreen.Elements.OfType<T>().Select(OnScreen.Reach).First(point => point is not null)!.Value);
    }

    /// <summary>The first control with a text that a press would reach, where covered ones share the text.</summary>
    public static Box Exposed(string text) =>
        Canvases.Visible<Control>().First(control =>
            Canvases.TextsIn(control.Box).Intersect([text, Player.Spoken(text)]).Any() && Canvases.IsExposed(control.Box)).Box;

    public static Player Press(HeadlessGame game, params string[] controls)
    {
        Village(game);
        return game.Player.Click(controls);
    }

    /// <summary>Clicks the first finished building of a kind on the map.</summary>
    public static Construction TapBuilding(HeadlessGame game, string id)
    {
        Village(game);
        var building = Scene.FindAll<Construction>().First(each => each.data.id == id);
        game.Player.Tap(building.Transform.Position.XY());
        return building;
    }
}
