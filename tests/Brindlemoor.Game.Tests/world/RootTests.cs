namespace Brindlemoor.Tests;

/// <summary>The game's clocks, the map camera and the tree regrowth over long and unusual runs.</summary>
public class RootTests
{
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
        Assert.Equal(125, GenerationManager.Instance.Owner.Get<GameTimer>()!.timerLength, 0.01f);
    }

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
}
