/*
 * Checks TempoClock.Tick as a plain calculation on a state passed by reference, and the speed
 * controls against a running game. The speed chosen and the pauses are held apart in the game's
 * root, and the second test walks through them in one sequence, each step building on the last.
 */
namespace Brindlemoor.Tests;

/// <summary>The play days that the calendar gives, and the speed buttons.</summary>
public class TimeTests
{
    /// <summary>
    /// Half a second at double speed adds 1 to both counts. A last day of 0 only takes on today's
    /// number. A later day adds one play day, however many were missed, and restarts the day's
    /// seconds at 0; an earlier one changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, 0, 3.5, 11, 100)]
    [InlineData(100, 100, false, 0, 3.5, 11, 100)]
    [InlineData(100, 101, true, 1, 0, 11, 101)]
    [InlineData(100, 103, true, 1, 0, 11, 103)]
    [InlineData(100, 99, false, 0, 2.5, 10, 100)]
    public void APlayDayFollowsTheCalendar(
        long lastDay, long today, bool rolls, int playDay, double secondsToday, double secondsRun, long lastDayAfter)
    {
        var state = new TempoClock.State(0, 2.5, 10, lastDay);
        Assert.Equal(rolls, TempoClock.Tick(ref state, today, unscaledDelta: 0.5f, speedMultiplier: 2));
        Assert.Equal(new TempoClock.State(playDay, secondsToday, secondsRun, lastDayAfter), state);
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

        // Already paused when the pause button is pressed, so resuming returns to that pause.
        root.Pause();
        speeds.SetSpeedPaused();
        speeds.ResumePreviousSpeed();
        Assert.True(root.IsPaused());

        speeds.SetSpeedNormal();
        root.PauseScript();
        speeds.SetSpeedFast();
        // Under a script's pause the chosen speed is stored but the effective one stays 0;
        // GameHoursPerSecond still follows the stored speed.
        Assert.Equal((SpeedControls.FastSpeed, 0f), (root.speed_multiplier, root.GetSpeedMultiplier()));
        var clock = root.TimeSpentPlayingRun;
        game.RunFor(1);
        Assert.Equal(clock, root.TimeSpentPlayingRun);
        Assert.Equal(SpeedControls.FastSpeed * root.BaseGameHoursPerSecond, root.GameHoursPerSecond);
    }
}
