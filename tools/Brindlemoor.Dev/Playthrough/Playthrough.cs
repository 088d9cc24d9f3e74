using Brindlemoor.Engine.Canvas;


namespace Brindlemoor.Dev;

/// <summary>
/// A new player who follows the tutorial. It acts only through the mouse and the keyboard on what the screen shows,
/// and reads the game's state only to decide what to do next.
/// </summary>
public sealed partial class Playthrough(GameOptions options, GenType land, RaceType race, TextWriter timeline)
{
    /// <summary>Simulated seconds that may pass without a step done before the run counts as stuck.</summary>
    public const double MostSecondsWithoutProgress = 600;

    /// <summary>
    /// Simulated seconds that the village may go without anything new to do before the run counts as stuck: half an
    /// hour, the longest such stretch that a game may have. The player's own waits keep the shorter limit.
    /// </summary>
    public const double MostSecondsStalled = 1800;

    /// <summary>
    /// Whether the player starts over on a world of its own, made from the run's seed, in place of the fixed first
    /// world that every new player gets.
    /// </summary>
    public bool SeededWorld { get; init; }

    private HeadlessGame _game = null!;
    private double _playedBefore;

    private Player Player => _game.Player;

    /// <summary>Where the village's stockpile stands.</summary>
    private static Vector2 Home => UIManager.FindCompletedStockpile()!.Transform.Position.XY();

    /// <summary>Simulated seconds played, across the quit and the reload.</summary>
    public double Played => _playedBefore + _game.Time.Seconds - _launchedAt;

    private double _launchedAt;
    private int _shots;

    /// <summary>
    /// Plays to three villagers and the first book, and gives every error reported on the way; none means it got there.
    /// </summary>
    public List<string> Play() => Run(PlayTutorial);

    /// <summary>Plays the tutorial through its decoration step, then hands the game over as it stands.</summary>
    public List<string> PlayThroughDecoration(Action<HeadlessGame> then) => Run(() =>
    {
        PlayTutorialThroughDecoration();
        then(_game);
    });

    /// <summary>Plays a fresh game through, and gives every error reported on the way, with why it stopped if it stuck.</summary>
    private List<string> Run(Action play)
    {
        using (_game = new HeadlessGame(options))
        {
            _launchedAt = _game.Time.Seconds;
            _game.Player.ClearNews = ClearNews;
            List<string> problems;
            try
            {
                play();
                problems = _game.TakeErrors();
            }
            catch (TimeoutException stuck)
            {
                Note($"stuck: {stuck.Message}");
                Mark("stuck");
                NoteQuietStretch();
                Note(Describe());
                problems = [.. _game.TakeErrors(), stuck.Message];
            }
            if (options.DataFolder is { } kept)
            {
                ShootVillage(kept);
            }
            return problems;
        }
    }

    /// <summary>
    /// Whether an error line, as it is written, is one that the game writes by design: a new villager's passions are
    /// drawn against every layout in the village, and once a village holds them all the spent draws are reported.
    /// The same line from anywhere else, and every other line, is a fault.
    /// </summary>
    public static bool IsExpectedError(string line) =>
        line == "LimitedWhile exceeded max iterations"
        && new System.Diagnostics.StackTrace().GetFrames().Any(frame =>
            frame.GetMethod() is { Name: nameof(Passion.ApplyRandomPassions), DeclaringType: var type } && type == typeof(Passion));

    /// <summary>Runs until a condition holds, failing when it takes longer than a stuck run may.</summary>
    private void Await(Func<bool> condition, string what, double seconds = MostSecondsWithoutProgress)
    {
        _game.RunUntil(() => condition() || _game.Errors.Count > 0, seconds, what);
        if (_game.Errors.Count > 0)
        {
            throw new TimeoutException($"An error came while waiting for {what}: {_game.Errors[0]}");
        }
    }

    private void Await(Tutorial step, double seconds = MostSecondsWithoutProgress) =>
        Await(() => TutorialManager.Instance.IsComplete(step), $"the step {step}", seconds);

    private void Note(string line) => timeline.WriteLine(line);

    private readonly QuietStretch _quiet = new();

    /// <summary>Notes the longest stretch in which nothing new could be done, up to now.</summary>
    private void NoteQuietStretch()
    {
        var (from, to) = _quiet.LongestUntil(Played);
        Note($"longest stretch without anything new: {(to - from) / 60:0.0} min ({from / 60:0.0} to {to / 60:0.0})");
    }

    /// <summary>Notes a step with the state of the village; a step that is only more of the same is no progress.</summary>
    private void Mark(string step, bool progress = true)
    {
        if (progress)
        {
            _lastProgress = Played;
        }
        var villagers = ColonistManager.Instance.UnlockedColonists.Count;
        var mood = villagers > 0 ? MoodManager.Instance.AverageMood : 0;
        var joined = ColonistManager.Instance.RegisteredColonists.Count - villagers;
        var wood = InventoryManager.Instance.Global.CountItem(ItemData.Get("wood"));
        var money = InventoryManager.Instance.Global.GetCurrency()?.quantity ?? 0;
        // The best tier of each skill: building, gathering, farming, cooking.
        var tiers = villagers > 0
            ? string.Concat(new[] { SkillType.Building, SkillType.Gathering, SkillType.Farming, SkillType.Cooking }.Select(skill => ColonistManager.Instance.SkillToHihgestTier()[skill].Value))
            : "0000";
        var held = InventoryManager.Instance.Global.Data.items.Where(pair => pair.Value > 0).Select(pair => $"good {pair.Key}");
        _quiet.Note(Played, step, held.Concat([$"villagers {villagers}", $"joined {joined}"]).Concat(tiers.Select((tier, skill) => $"skill {skill} tier {tier}")));
        Note($"{Played / 60,6:0.0} min  {step,-28} villagers {villagers}{(joined > 0 ? $"+{joined}" : "  ")}  mood {mood,3:0}  tiers {tiers}  money {money,6}  wood {wood,4}");
        if (options.DataFolder is { } kept)
        {
            // A kept folder also keeps what the player saw at each step.
            _game.Shoot(Path.Combine(Directory.CreateDirectory(Path.Combine(kept, "steps")).FullName, $"{++_shots:00} {step}.png"));
        }
    }

    /// <summary>What is on the screen, for a run that got stuck.</summary>
    private string Describe()
    {
        var texts = Canvases.Visible<Control>().Where(control => control.IsUsable)
            .Select(control => $"{control.Owner.Name}[{string.Join('|', Canvases.TextsIn(control.Box))}]");
        var steps = TutorialManager.Instance.TutorialData.Values.Where(row => row.State == TutorialState.Active).Select(row => row.ID);
        var stock = string.Join(", ", InventoryManager.Instance.Global.Data.items.Select(pair => $"{pair.Key} {pair.Value}"));
        if (TraderManager.Existing?.Traders.GetValueOrDefault(TraderType.BOOK_SELLER) is { Unlocked: true } seller)
        {
            stock += "; book seller: " + string.Join(", ", seller.Inventory.Data.items.Select(pair => $"{pair.Key} {pair.Value}"));
        }
        if (ColonistManager.Instance.RegisteredColonists.FirstOrDefault() is { } first)
        {
            stock += "\nsites: " + string.Join(", ", Construction.BuildingList.Where(site => !site.IsCompleted() || site.Get<Factory>() is not null)
                .Select(site => $"{site.data.id}{(site.IsCompleted() ? "" : " site")}{(site.SaveData.paid ? "" : " unpaid")}"
                    + $" at {site.Transform.Position.XY():0.#}{(first.character.CanReach(site.interact) ? "" : " out of reach")}"
                    + (site.Get<Factory>() is { } made ? $" making {made.GetSelected()?.id ?? "nothing"} {made.GetProgress():0.#}/{made.GetProgressMax():0.#}" : "")));
        }
        if (_clearing is { } clearing)
        {
            stock += $"\nclearing {clearing}: " + string.Join(", ", WithApproach(clearing)
                .Select(cell => World.Instance.Structures.GetTile(cell) is { } made ? $"{made.Name} at {cell}" : null).OfType<string>());
        }
        foreach (var room in _rooms.Concat(_workRooms))
        {
            var door = new Int2(room.X + room.Width / 2, room.Y);
            string Cell(Int2 cell) => PathReachability.WalkNodeAt(cell.ToVector3()) is { } node ? $"{(node.Walkable ? "" : "blocked ")}area {node.Area}" : "none";
            stock += $"\nroom {room}: door {Cell(door)}, outside {Cell(door - new Int2(0, 1))}, inside {Cell(door + new Int2(0, 1))}"
                + $", walls {string.Join(' ', new[] { door - new Int2(1, 0), door + new Int2(1, 0) }.Select(Cell))}";
        }
        var labels = Brindlemoor.Engine.Elements.OnScreen.Elements.OfType<Brindlemoor.Engine.Elements.Label>().Select(label => label.Text).Where(text => text.Length > 0);
        return $"state {UIManager.Instance.State}\nactive steps: {string.Join(' ', steps)}\ncontrols: {string.Join(' ', texts)}"
            + $"\nlabels: {string.Join(" | ", labels)}\nstock: {stock}"
            + string.Concat(ColonistManager.Instance.RegisteredColonists.Select(villager =>
                $"\n{villager.GetName()}: mood {villager.mood.CurrentMood:0.#} -> {villager.mood.TargetMood:0.#}, wish {villager.Wish.Wish?.Text}; "
                + $"doing {villager.current_work?.GetType().Name} {villager.GetCurrentAction()?.GetType().Name} at {villager.GetCurrentActionTarget()?.Owner.Name}; "
                + string.Join(' ', Skill.SkillTypes.Select(skill => $"{skill} {villager.Skills.GetSkillLevel(skill)}")) + "; "
                + $"works {string.Join(' ', villager.GetWorkPriorities().Where(pair => pair.Priority > 0).Select(pair => pair.Work.id))}; "
                + string.Join(", ", villager.mood.ActiveMods.Select(active => $"{active.mod.DisplayName} {active.mod.Value:+0;-0}"))));
    }
}
