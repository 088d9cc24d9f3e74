/*
 * Checks SwingTracker on its own, with no game around it. StartSwinging sets the period from skill
 * and speed, and Tick moves the phase on, raising its events.
 */
using Steadfold;

namespace Brindlemoor.Tests;

public class SwingTrackerTests
{
    private readonly SwingTracker _tracker = new();

    [Theory]
    [InlineData(0.5f, 1, 6.5f)]
    [InlineData(2, 1, 0.6758f)]
    [InlineData(9, 2, 0.225f)]
    public void SkillAndGameSpeedSetThePeriod(float skill, float gameSpeed, float seconds)
    {
        _tracker.StartSwinging(skill, gameSpeed);

        Assert.Equal(seconds, _tracker.CurrentPeriodSeconds, 0.001f);
    }

    [Fact]
    public void ALongFrameRaisesEveryEventInOrder()
    {
        var events = "";
        _tracker.OnHit += () => events += "hit ";
        _tracker.OnCycleStarted += () => events += "cycle ";
        _tracker.StartSwinging(1, 1);

        // Two and a half periods hold two full cycles, each hit coming before the next cycle's
        // start, and leave a phase of 0.5.
        _tracker.Tick(2.5f * _tracker.CurrentPeriodSeconds, 1);

        Assert.Equal("hit cycle hit cycle ", events);
        Assert.Equal(0.5f, _tracker.CyclePhase, 0.001f);
    }

    [Fact]
    public void AHitThatRestartsTheSwingEndsTheTick()
    {
        var hits = 0;
        _tracker.OnHit += () =>
        {
            hits++;
            _tracker.StartSwinging(1, 1);
        };
        _tracker.StartSwinging(1, 1);

        // Three periods would bring three hits, but the first one's handler restarts the swing, so
        // the rest of the span is dropped.
        _tracker.Tick(3 * _tracker.CurrentPeriodSeconds, 1);

        Assert.Equal((1, 0f), (hits, _tracker.CyclePhase));
    }
}
