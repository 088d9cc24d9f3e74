namespace Brindlemoor.Dev;

using static InterfaceShots;

/// <summary>The screens that explain a stall of the first hour: a tip that leads the way, a need out of reach, a refusal.</summary>
public static class FirstHourShots
{
    // A bed's room that runs along the top of the stockpile, so that its door may not face down.
    private static readonly IntRect ShutRoom = new(-6, -2, 6, 5);
    private static readonly Int2 ShutBed = (-4, 0), DoorOntoStockpile = (-4, -2);

    // A bedroom two cells across, with a table in one back corner, the bed below it and the door under the other column.
    private static readonly IntRect Bedroom = new(-10, -1, 4, 5);

    // Where across the screen a villager stands whose panel is open, as a share of the width.
    private const float LeftThird = 0.3f;

    /// <summary>A tip of the tutorial, with the button that pans to what it speaks of.</summary>
    [Shot("tip")]
    public static void Tip(HeadlessGame game)
    {
        Village(game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        game.RunFor(3);
    }

    /// <summary>A villager whose bed stands in a room with no door, and whose panel says so.</summary>
    [Shot("out-of-reach")]
    public static void OutOfReach(HeadlessGame game)
    {
        ShutIn(game);
        var villager = game.Villagers[0];
        villager.attributes.SetAttribute(AttributeType.Energy, 10);
        game.RunUntil(() => villager.OutOfReach.Exists(), seconds: 10);
        game.RunFor(1);
        // Her panel hangs from the right edge, so the view puts her in the left third, with her room beside her.
        var camera = Camera.Main!;
        var across = camera.ScreenToWorld(new Vector2(Screen.Width, 0)).X - camera.ScreenToWorld(Vector2.Zero).X;
        game.LookAt(villager.Transform.Position.XY() + new Vector2(across * (0.5f - LeftThird), 0));
        game.Step();
        game.Player.Tap(villager.Transform.Position.XY());
    }

    /// <summary>A door that would open onto the stockpile from the only room around a bed: its ghost is refused.</summary>
    [Shot("refused-door")]
    public static void RefusedDoor(HeadlessGame game)
    {
        ShutIn(game);
        game.Player.Click(Menu.PathTo("wood_door"));
        game.Player.Tap(DoorOntoStockpile);
    }

    /// <summary>
    /// A flower pot held in the middle of a bedroom's free column, where it would shut off the corner behind it: its ghost
    /// is refused, and the words over the confirm button say why.
    /// </summary>
    [Shot("refused-pot")]
    public static void RefusedPot(HeadlessGame game)
    {
        game.Settle();
        // Wood enough for the pot, so that the way out is the only reason it is refused.
        game.Stock["wood"] = 50;
        game.BuildRoom(Bedroom);
        game.Build("table", Bedroom.Min + new Int2(1, 3));
        game.Build("bed", Bedroom.Min + new Int2(1, 1));
        game.Step(2);
        game.LookAt((Vector2)Bedroom.Min + new Vector2(2, 2));
        game.Player.Click(Menu.PathTo("flower_pot"));
        game.Player.Tap((Vector2)(Bedroom.Min + new Int2(2, 2)));
    }

    /// <summary>A bed that a villager has claimed, with its owner's name on it while the owner is away at work.</summary>
    [Shot("bed-owner")]
    public static void BedOwner(HeadlessGame game)
    {
        Village(game);
        var beds = Scene.FindAll<Furniture>().Where(each => each.Get<Construction>()?.data.id == "bed").ToList();
        foreach (var (bed, villager) in beds.Zip(game.Villagers))
        {
            bed.Claim(villager.character);
        }
        game.RunFor(1);
    }

    /// <summary>The kiln's recipes, whose locks name what opens them.</summary>
    [Shot("kiln-info")]
    public static void Kiln(HeadlessGame game)
    {
        Village(game);
        var kiln = game.Build("kiln", (-5, -8));
        game.RunFor(1);
        game.Player.Tap(kiln.Transform.Position.XY());
    }

    /// <summary>The Work folder before the first sawmill, with builders good enough for the kiln that it opens.</summary>
    [Shot("build-work-early")]
    public static void WorkFolderEarly(HeadlessGame game)
    {
        Village(game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.BuildMill] = tutorials.TutorialData[Tutorial.BuildMill] with { State = TutorialState.Active };
        // Builders good enough for the kiln, so that the sawmill is all that it waits for.
        foreach (var villager in game.Villagers)
        {
            villager.Skills.Get(SkillType.Building)!.xp = Skill.XPToReachLevel(5);
        }
        UIManager.Instance.OnDataChange();
        game.Step();
        game.Player.Click("Build", "Work");
    }

    /// <summary>The build bar while the only room has no door: the farm's lock says what the room still lacks.</summary>
    [Shot("room-without-door")]
    public static void RoomWithoutDoor(HeadlessGame game)
    {
        ShutIn(game);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.BuildRoom] = tutorials.TutorialData[Tutorial.BuildRoom] with { State = TutorialState.Active };
        UIManager.Instance.OnDataChange();
        game.Step();
        game.Player.Click("Build");
    }

    /// <summary>A door held on the top wall of a room at the top of the view: its cost tag stays in the window.</summary>
    [Shot("door-at-top")]
    public static void DoorAtTop(HeadlessGame game)
    {
        game.Settle();
        game.Stock["wood"] = 50;
        var camera = Camera.Main!;
        var top = World.Instance.Grid.PosToClosestTilePos(camera.ScreenToWorld(new Vector2(Screen.Width / 2f, Screen.Height - (camera.PixelsPerCell / 2))));
        var room = new IntRect(top.X - 2, top.Y - 4, 5, 5);
        game.BuildRoom(room);
        game.Player.Click(Menu.PathTo("wood_door"));
        game.Player.ClickAt(camera.WorldToScreen((Vector2)top));
    }

    /// <summary>A young village's first villager with a bed in a quick room that has no door, and the builder outside.</summary>
    private static void ShutIn(HeadlessGame game)
    {
        game.Settle();
        var edge = HeadlessGame.EdgeOf(ShutRoom).ToHashSet();
        for (var x = ShutRoom.X; x < ShutRoom.MaxX; x++)
        {
            for (var y = ShutRoom.Y; y < ShutRoom.MaxY; y++)
            {
                game.Build(edge.Contains((x, y)) ? "wood_wall" : "wood_floor", (x, y));
            }
        }
        game.Build("bed", ShutBed);
        game.Step(2);
        game.LookAt(new Vector2(-3, -1));
    }
}
