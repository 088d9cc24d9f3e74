/*
 * Covers four separate pieces of time and input. TempoClock.Tick is called directly on a state
 * passed by reference, while the other tests run a headless game and read the results from the
 * save data, the root or the highlight manager. In those, a step or run has to follow each change
 * to the clock before its effect can be read.
 */
namespace Brindlemoor.Tests;

/// <summary>The day clock, the play days of the calendar, the speed buttons and the marking of an area.</summary>
public class ClockAndControlTests
{
    [Theory]
    [InlineData(0, 100, false, 0, 3.5, 11, 100)]
    [InlineData(100, 100, false, 0, 3.5, 11, 100)]
    [InlineData(100, 101, true, 1, 0, 11, 101)]
    [InlineData(100, 103, true, 1, 0, 11, 103)]
    [InlineData(100, 99, false, 0, 2.5, 10, 100)]
    public void APlayDayFollowsTheCalendar(
        long lastDay, long today, bool rolls, int playDay, double secondsToday, double secondsRun, long lastDayAfter)
    {
        // Today's seconds start at 2.5 and the run's at 10, and a tick adds 0.5 × 2 = 1. A last
        // day of 0 only takes on today's date. A later date starts one new play day at 0 seconds,
        // however many days were skipped, and an earlier date changes nothing.
        var state = new TempoClock.State(0, 2.5, 10, lastDay);
        Assert.Equal(rolls, TempoClock.Tick(ref state, today, unscaledDelta: 0.5f, speedMultiplier: 2));
        Assert.Equal(new TempoClock.State(playDay, secondsToday, secondsRun, lastDayAfter), state);
    }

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

        // Play starts on day 1 at 6 o'clock. So 0.75 days is 6 + 18 = 24 hours, which is day 2 at
        // 0, and 5.5 days is 138 hours, which is day 6 at 18.
        root.TimeSpentPlayingRun = (float)(days * GameData.Get().SecondsPerGameDay);
        game.Step(2);

        var record = SaveData.player_data!;
        Assert.Equal(day, record.day);
        Assert.InRange(record.day_time, hour, hour + 0.05f);
        // A jump over several days still raises the event once, not once for each day.
        Assert.Equal(day > 1 ? 1 : 0, newDays);
    }

    [Fact]
    public void ResumingReturnsToWhatWasInForceBeforeThePause()
    {
        using var game = TestGame.WithStockpile();
        var (speeds, root) = (SpeedControls.Instance, TheGame.Get());

        speeds.SetSpeedFast();
        speeds.SetSpeedPaused();
        Assert.Equal(0, root.GetSpeedMultiplier());
        speeds.ResumePreviousSpeed();
        Assert.Equal(SpeedControls.FastSpeed, root.GetSpeedMultiplier());

        // Here the pause comes from the root and not from the speed buttons, so resuming must lead
        // back to a paused game.
        root.Pause();
        speeds.SetSpeedPaused();
        speeds.ResumePreviousSpeed();
        Assert.True(root.IsPaused());

        speeds.SetSpeedNormal();
        root.PauseScript();
        speeds.SetSpeedFast();
        // A script's pause holds the effective speed at 0 but keeps the chosen one, which the
        // hours per second below still follow.
        Assert.Equal((SpeedControls.FastSpeed, 0f), (root.speed_multiplier, root.GetSpeedMultiplier()));
        var clock = root.TimeSpentPlayingRun;
        game.RunFor(1);
        Assert.Equal(clock, root.TimeSpentPlayingRun);
        Assert.Equal(SpeedControls.FastSpeed * root.BaseGameHoursPerSecond, root.GameHoursPerSecond);
    }

    [Fact]
    public void AMarkReachesFifteenCellsFromItsAnchorAndKeepsOffTheEdge()
    {
        using var game = TestGame.WithStockpile();
        var camera = TheCamera.Get();
        camera.VirtualCamera.HalfHeight = camera.ZoomBounds.Y;
        game.LookAt(new Vector2(-12, 0));
        game.Step(2);
        game.Player.Click("Build", "Gather", "Chop");
        var marking = HighlightManager.Instance;

        Tap(-27, 0);
        Assert.Null(marking.GetMarkBounds());
        Tap(-20, 0);
        Assert.Equal(new IntRect(-20, 0, 0, 0), marking.GetMarkBounds());
        // The tap is 20 cells from the anchor at -20, so the width is held at 15, while the height
        // of 3 is within reach.
        Tap(0, 3);
        Assert.Equal(new IntRect(-20, 0, 15, 3), marking.GetMarkBounds());

        marking.Complete();
        Assert.Null(marking.GetMarkBounds());
        // Within a tenth of a second of the completion, a tap is taken for the one that confirmed.
        Tap(-18, -1);
        Assert.Null(marking.GetMarkBounds());
        Tap(-18, -1);
        Assert.Equal(new IntRect(-18, -1, 0, 0), marking.GetMarkBounds());

        void Tap(int x, int y) => game.Player.ClickAt(Camera.Main!.WorldToScreen(new Vector2(x, y)));
    }
}
