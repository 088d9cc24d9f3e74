/*
 * Checks the world's opening view, reloading, the game clock and seasons, and the countdown to
 * midnight, each in a game of its own that is disposed when the test ends. The managers are read
 * through static accessors, so a game has to be made first, and they are fetched again after a
 * restart. Long stretches of play are skipped by writing TimeSpentPlayingRun and then running a
 * few frames, in which the day, hour and season catch up.
 */
namespace Brindlemoor.Tests;

/// <summary>The game's clocks, the map camera and the tree regrowth over long and unusual runs.</summary>
public class RootTests
{
    [Fact]
    public void TheFirstWorldOpensOnRoomForTheStockpileAmongTrees()
    {
        using var game = new TestGame();
        var manager = GenerationManager.Instance;
        Assert.Equal((GenerationManager.FtueSeed, GenType.Classic), (manager.WorldSeed, manager.GenType));
        Assert.Equal(new Vector2(-9.862009f, -9.984937f), TheCamera.Get().GetTargetPos().XY());

        var view = Camera.Main!.GetWorldBounds();
        bool InView(Vector2 point) =>
            point.X >= view.Min.X && point.X <= view.Max.X && point.Y >= view.Min.Y && point.Y <= view.Max.Y;
        Assert.InRange(Scene.FindByTag("Tree").Count(tree => InView(tree.Transform.Position.XY())), 4, int.MaxValue);
        var stockpile = ConstructionData.Get("stockpile")!.object_template!.Get<GameTile>()!.TileDimensions;
        // With the maximum included, a rectangle covers one cell more than its size, hence the
        // Int2.One taken off here and below. Corners run from one cell inside the view's lower
        // edge to where the stockpile still ends one cell short of the upper edge.
        var corners = new IntRect(Int2.Round(view.Min.XY()) + Int2.One, Int2.Round(view.Size.XY()) - stockpile - Int2.One);
        Assert.Contains(corners.ToPositions(maxInclusive: true), corner =>
            new IntRect(corner, stockpile - Int2.One).ToPositions(maxInclusive: true).All(IsBare));

        // Two seconds without input must not count as panning; only the drag completes the step.
        game.RunFor(2);
        Assert.False(TutorialManager.Instance.IsComplete(Tutorial.PanCamera));
        game.Player.Drag(new Vector2(640, 400), new Vector2(760, 400));
        Assert.True(TutorialManager.Instance.IsComplete(Tutorial.PanCamera));
    }

    [Fact]
    public void ALoadedVillageOpensOnItsStockpile()
    {
        using var game = TestGame.WithStockpile();
        // Looking elsewhere first means that the view on the stockpile can only come from the
        // load.
        game.LookAt(new Vector2(12, 9));
        game.Restart();

        var stockpile = Construction.BuildingList.Single(building => building.data.FocusCameraOnStart).Transform.Position.XY();
        var camera = TheCamera.Get();
        Assert.Equal(stockpile, camera.GetTargetPos().XY());
        // The virtual camera is already at the target, with no frames run here for it to glide
        // there.
        Assert.Equal(stockpile, camera.VirtualCamera.Transform.Position.XY());
    }

    [Fact]
    public void TheOlderLoadOfARecordNeverSavedReopensTheVillage()
    {
        using var game = TestGame.WithStockpile();
        Assert.True(TheGame.Load());
        game.AwaitVillage();
        Assert.Equal("Main", Scene.Current.Name);
    }

    /// <summary>
    /// The clock starts at 6:00 on day 1, so 0.75 of a day adds 18 hours and gives midnight of day
    /// 2. A jump of 5.5 days passes several midnights yet raises onNewDay once.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6)]
    [InlineData(0.75, 2, 0)]
    [InlineData(5.5, 6, 18)]
    public void TheGameClockGivesTheDayAndTheHour(double days, int day, float hour)
    {
        using var game = TestGame.WithStockpile();
        var root = TheGame.Get();
        var newDays = 0;
        root.onNewDay += () => newDays++;

        root.TimeSpentPlayingRun = (float)(days * GameData.Get().SecondsPerGameDay);
        game.Step(2);

        var record = SaveData.player_data!;
        Assert.Equal(day, record.day);
        Assert.InRange(record.day_time, hour, hour + 0.05f);
        Assert.Equal(day > 1 ? 1 : 0, newDays);
    }

    /// <summary>
    /// Near 600,000 neighbouring floats lie 0.0625 apart, so a frame's 0.02 seconds added to a
    /// plain float would round away and the clock would stand still.
    /// </summary>
    [Fact]
    public void TheClocksKeepCountingAfterWeeksOfPlay()
    {
        using var game = TestGame.WithStockpile();
        var root = TheGame.Get();
        (root.TimeSpentPlayingRun, root.TempoSecondsRun) = (600_000, 600_000);

        game.RunFor(1);

        Assert.InRange(root.TimeSpentPlayingRun - 600_000, 0.9f, 1.1f);
        Assert.InRange(root.TempoSecondsRun - 600_000, 0.9f, 1.1f);
    }

    [Fact]
    public void AViewWiderThanTheMapStaysCentredOnIt()
    {
        using var game = new TestGame(new GameOptions { Size = new(2400, 700) });
        game.SkipTutorial();
        var camera = TheCamera.Get();
        camera.VirtualCamera.HalfHeight = camera.ZoomBounds.Y;
        game.LookAt(new Vector2(15, 3));
        var centre = World.Instance.WorldBounds.Value.Center.X;

        // Each of the first frames is kept, so that even one frame off centre fails, not just the
        // place where the camera settles.
        var held = new List<float>();
        for (var frame = 0; frame < 6; frame++)
        {
            game.Step();
            held.Add(camera.Transform.Position.X);
        }
        game.RunFor(3);

        Assert.All(held, x => Assert.Equal(centre, x, 0.001f));
        Assert.Equal(centre, camera.VirtualCamera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void TreesRegrowAtTheSeasonsPaceFromTheStartOfALoadedGame()
    {
        using var game = TestGame.WithStockpile();
        TheGame.Get().TimeSpentPlayingRun += 2 * SeasonManager.RealSecondsPerSeason + 60;
        game.RunFor(1.5);
        Assert.Equal(SeasonType.Winter, SeasonManager.Instance.SeasonType);

        game.Restart();

        Assert.Equal(SeasonType.Winter, SeasonManager.Instance.SeasonType);
        // Read straight after the restart, without a season change to set it: the load itself has
        // to apply winter's timer length.
        Assert.Equal(125, GenerationManager.Instance.Owner.Get<GameTimer>()!.timerLength, 0.01f);
    }

    /// <summary>
    /// The instant is 21:30 UTC throughout; two hours east it is 23:30, which leaves half an hour,
    /// and five hours west 16:30, which leaves seven and a half.
    /// </summary>
    [Theory]
    [InlineData(0, "02:30:00")]
    [InlineData(2, "00:30:00")]
    [InlineData(-5, "07:30:00")]
    public void TheNewGoodsCountdownRunsToLocalMidnight(int offsetHours, string expected)
    {
        using var game = TestGame.WithStockpile();
        game.Time.Now = new DateTimeOffset(2026, 6, 1, 21, 30, 0, TimeSpan.Zero).ToOffset(TimeSpan.FromHours(offsetHours));
        Assert.Equal(expected, TimeManager.GetTimeUntilTomorrow());
    }

    private static bool IsBare(Int2 cell) =>
        World.Instance.IsInBuildingBounds(cell) && !World.Instance.Structures.IsOccupied(cell) && !World.Instance.Floors.IsOccupied(cell);
}
