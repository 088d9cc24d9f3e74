/*
 * Checks how a countdown is written as text and how a stream of clock times becomes whole seconds
 * left and a single end signal. The clocks are driven by hand, so no real time passes.
 */
using R3;

namespace Brindlemoor.Tests;

public class CountdownTests
{
    /// <summary>
    /// Part seconds round up before the split, so 59.5 becomes 60 and carries into "01:00". Minutes
    /// do not roll over into hours: 6000 / 60 = 100.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(0, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(5999, "99:59")]
    [InlineData(0.1, "00:01")]
    [InlineData(59.5, "01:00")]
    [InlineData(6000, "100:00")]
    public void TimeLeftIsRoundedUp(double seconds, string text)
    {
        Assert.Equal(text, CountdownFormat.Format(seconds));
    }

    [Fact]
    public void ACountdownGivesEachSecondOnceAndEndsOnce()
    {
        using var clock = new Subject<double>();
        using var seconds = DeadlineClock.SecondsRemaining(clock, 2).ToLiveList();
        using var ends = DeadlineClock.WhenReached(clock, 2).ToLiveList();

        // Against a deadline of 2 these times leave 2, 1.5, 1, 0.5, 0 and -1, which round up to 2,
        // 2, 1, 1, 0 and stop at 0; repeats are dropped.
        foreach (var now in new[] { 0, 0.5, 1, 1.5, 2, 3 })
        {
            clock.OnNext(now);
        }

        Assert.Equal([2, 1, 0], seconds);
        Assert.Single(ends);
    }

    [Fact]
    public void AClockAlreadyPastTheDeadlineEndsAtOnceAndOnce()
    {
        // A ReactiveProperty hands its current value to a new subscriber, so the end arrives
        // during Subscribe.
        using var clock = new ReactiveProperty<double>(10);
        var ends = 0;
        var completed = false;

        using var subscription = DeadlineClock.WhenReached(clock, 5).Subscribe(_ => ends++, _ => completed = true);
        clock.Value = 11;

        Assert.Equal((1, true), (ends, completed));
    }
}
