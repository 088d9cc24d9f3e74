/*
 * Checks when work scheduled on an element runs, by counting calls while engine time moves on.
 * Items belong to their element and only progress while it is attached to a document.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public class SchedulerTests
{
    [Fact]
    public void ItemsWaitForAttachAndStopOnDetach()
    {
        using var page = new TestDocument("");
        var element = new Element();
        var (once, repeats) = (0, 0);
        element.After(100, () => once++);
        element.Every(100, () => repeats++);
        page.Engine.RunFor(1);

        page.Root.Add(element);
        page.Engine.Step();
        // A repeating item runs on its first tick, whereas After waits its full delay. Runs at 0,
        // 100 and 200ms then make the three expected below.
        Assert.Equal((0, 1), (once, repeats));
        page.Engine.RunFor(0.25);
        element.RemoveFromParent();
        page.Engine.RunFor(1);

        Assert.Equal((1, 3), (once, repeats));
    }

    [Fact]
    public void RepeatsCatchUpUntilTheyPauseThemselves()
    {
        using var page = new TestDocument("");
        var (runs, limited) = (0, 0);
        var item = page.Root.Every(20, () => runs++);
        page.Root.Every(20, () => limited++).Until(() => limited == 3);
        page.Engine.Step();

        // Resuming a running item must not restart it: after the first run, those due at 20 to
        // 100ms make six, while the limited one stops itself at three. Time spent paused is not
        // caught up, hence seven.
        item.Resume();
        page.Engine.Time.Advance(0.09);
        page.Engine.Step();
        Assert.Equal((6, 3), (runs, limited));

        item.Pause();
        page.Engine.RunFor(1);
        item.Resume();
        page.Engine.Step();
        Assert.Equal((7, 3), (runs, limited));
    }

    [Fact]
    public void WhatATickSchedulesWaitsForTheNextEvenAfterAFailure()
    {
        using var page = new TestDocument("");
        var ran = false;
        page.Root.NextTick(() => throw new InvalidOperationException());
        page.Root.NextTick(() => page.Root.NextTick(() => ran = true));

        page.Engine.Step();
        Assert.False(ran);
        page.Engine.Step();

        Assert.True(ran);
        Assert.Single(page.Engine.TakeErrors());
    }
}
