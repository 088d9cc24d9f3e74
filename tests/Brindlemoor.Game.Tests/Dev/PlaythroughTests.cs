namespace Brindlemoor.Tests;

public sealed class PlaythroughTests
{
    /// <summary>
    /// The first hour by mouse alone, from an empty data folder to three villagers, the trade post and the first book,
    /// with a quit and a reload on the way.
    /// </summary>
    [Fact]
    public void APlayerWhoFollowsTheHintsGetsThreeVillagersAndTheFirstBookAcrossAReload()
    {
        var (script, steps) = PlayedWithoutProblems(3, GenType.Classic, RaceType.Elf);
        Assert.True(steps.IndexOf("villager 2 arrived") < steps.IndexOf("quit and reloaded"), steps);
        Assert.True(steps.IndexOf("quit and reloaded") < steps.IndexOf("villager 3 arrived"), steps);
        Assert.Contains("first book bought", steps);
        Assert.InRange(script.Played, 60, 25 * 60);
    }

    /// <summary>Plays the first hour on a land with a first villager of a race, and its timeline, which must show no problem.</summary>
    private static (Playthrough Script, string Steps) PlayedWithoutProblems(int seed, GenType land, RaceType race)
    {
        var timeline = new StringWriter();
        var script = new Playthrough(new() { Seed = seed }, land, race, timeline);

        var problems = script.Play();

        var steps = timeline.ToString();
        Assert.True(problems.Count == 0, string.Join('\n', problems.Prepend(steps)));
        return (script, steps);
    }

    /// <summary>
    /// The first hour among the mountains, quit and reload included, keeps the pace of the first hour on every land:
    /// the second villager within 7.3 game minutes and the third within 18.5. The game comes back from the reload at
    /// its normal speed, and the player, who plays fast, sets it fast again.
    /// </summary>
    [Fact]
    public void AmongTheMountainsTheThirdVillagerComesWithinTheFirstHoursPace()
    {
        var (_, steps) = PlayedWithoutProblems(1, GenType.Mountain, RaceType.Human);
        double MinuteOf(string step) =>
            double.Parse(steps.Split('\n').Single(line => line.Contains(step, StringComparison.Ordinal)).Split("min")[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(MinuteOf("villager 2 arrived") <= 7.3, steps);
        Assert.True(MinuteOf("villager 3 arrived") <= 18.5, steps);
    }

    /// <summary>
    /// A pull to see further, for the second corner of a mark, that would start on the first corner takes hold of the
    /// ground beside it: a press on the mark drags its corner, and the map would stay where it is.
    /// </summary>
    [Fact]
    public void APullToSeeTheSecondCornerTakesHoldOfTheGroundBesideTheFirst()
    {
        using var game = TestGame.WithStockpile();
        game.LookAt(new Vector2(-6, 5));
        game.Step(2);
        // The second corner lies twice as far from the middle as the first, so that the pull would start on the first.
        var middle = Camera.Main!.ScreenToWorld(Player.OpenArea.Center);
        var first = Int2.Round(middle + new Vector2(0, 0.3f * Player.OpenArea.Height / Camera.Main.PixelsPerCell));
        var second = Int2.Round(2 * (Vector2)first - middle);
        Assert.True(Player.InPlainView(first) && !Player.InPlainView(second));

        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Tap(first).Tap(second);

        Assert.True(Player.InPlainView(second), $"{second} is at {Camera.Main!.WorldToScreen(second)}");
        Assert.Equal(new IntRect(first, Int2.Zero).ExtendToInclude(second), HighlightManager.Instance.GetMarkBounds());
    }

    /// <summary>A village that holds every passion layout reports the spent draws; the run lets that line by, only that.</summary>
    [Fact]
    public void OnlyThePassionDrawsReportIsLetBy()
    {
        using var game = TestGame.WithEveryFarmingPassionLayout();
        var judged = new List<(string, bool)>();
        void Judge(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                judged.Add((entry.Text, Playthrough.IsExpectedError(entry.Text)));
            }
        }
        Log.Written += Judge;
        try
        {
            Passion.ApplyRandomPassions([.. Skill.SkillTypes.Select(type => new Skill { type = type })], [SkillType.Farming]);
            Extensions.Instance.LimitedWhile(() => { }, () => true, 3);
            Log.Error("A real fault");
        }
        finally
        {
            Log.Written -= Judge;
            game.TakeErrors();
        }

        Assert.Equal(
            [("LimitedWhile exceeded max iterations", true), ("LimitedWhile exceeded max iterations", false), ("A real fault", false)],
            judged);
    }

    /// <summary>Sales, purchases, reloads and repeats are no news; a first of anything, a quest step or a pet is.</summary>
    [Fact]
    public void TheQuietStretchRunsFromOneNewThingToTheNext()
    {
        var quiet = new QuietStretch();
        string[] facts = ["villagers 3"];
        (double Seconds, string Step, string[] Facts, bool New)[] steps =
        [
            (0, "start", [], true),
            (60, "124 wood chopped", facts, true),
            (120, "90 wood chopped", facts, false),
            (300, "196 wood sold", facts, false),
            (400, "day 2", facts, false),
            (500, "Moss's quest", facts, true),
            (600, "bed upgraded to 2", facts, true),
            (2600, "bed upgraded to 2", facts, false),
            (2700, "30 pet_food bought", facts, false),
            (2800, "stone marked", ["villagers 3", "good stone"], true),
            (2900, "pet 1 bought", facts, true),
            (3000, "stone marked", facts, false),
        ];
        foreach (var (seconds, step, held, isNew) in steps)
        {
            Assert.True(quiet.Note(seconds, step, held) == isNew, step);
        }

        Assert.Equal((600.0, 2800.0), quiet.Longest);
        Assert.Equal((2900.0, 6000.0), quiet.LongestUntil(6000));
    }

    [Fact]
    public void NewsOverAControlIsClearedBeforeTheClickAndOtherwiseTheWaitFails()
    {
        using var game = new TestGame();
        InterfaceShots.Village(game);
        UIManager.Instance.CreateSeasonEventPopup();
        game.Step();
        var popup = Scene.FindAll<EventPopup>().Single();
        Assert.False(Player.Sees("Fast"));

        Assert.Throws<TimeoutException>(() => game.Player.Click("Fast"));
        var clears = 0;
        game.Player.ClearNews = () => ++clears < 0;
        Assert.Throws<TimeoutException>(() => game.Player.Click("Fast"));

        game.Player.ClearNews = () =>
        {
            clears++;
            game.Player.Click(popup.ContinueButton.Box);
            return true;
        };
        game.Player.Click("Fast");

        Assert.Equal(2, clears);
        Assert.False(popup.Exists());
        Assert.Equal(SpeedControls.FastSpeed, SpeedControls.Instance.GameSpeed);
    }
}
