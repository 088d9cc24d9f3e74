/*
 * Checks delayed and null-guarded calls by letting callbacks write names into the shared _calls
 * list and comparing that list before and after engine time is moved by hand. xUnit builds a new
 * instance for each test, so the engine, host and list start fresh, and Dispose shuts the engine
 * down afterwards.
 */
namespace Brindlemoor.Tests;

/// <summary>Calls put off to a later frame or second, and calls made only on what is there.</summary>
public sealed class CallTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Field initializers run in textual order, so the engine exists before this scene object is
    /// made.
    /// </summary>
    private readonly Waiter _host = new SceneObject("Host").Add<Waiter>();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void NoFramesRunsAtOnceAndOneFrameRunsInTheNext()
    {
        _host.RunAfterFrames(() => _calls.Add("none"), 0);
        _host.RunAfterFrames(() => _calls.Add("one"), 1);
        // A null action is accepted: the next step neither throws nor adds an entry.
        _host.RunAfterFrames(null, 1);
        Assert.Equal(["none"], _calls);

        _engine.Step();
        Assert.Equal(["none", "one"], _calls);
        _engine.Step(3);
        Assert.Equal(["none", "one"], _calls);
    }

    [Fact]
    public void NoSecondsStillWaitsForTheNextFrame()
    {
        _host.RunAfterSeconds(() => _calls.Add("soon"), 0);
        _host.RunAfterSeconds(() => _calls.Add("later"), 0.5f);
        Assert.Empty(_calls);

        _engine.Step();
        Assert.Equal(["soon"], _calls);
        _engine.RunFor(0.5);
        Assert.Equal(["soon", "later"], _calls);
    }

    [Fact]
    public void AWaitEndsWithItsHost()
    {
        var other = new SceneObject("Other").Add<Waiter>();
        _host.RunAfterFrames(() => _calls.Add("destroyed"), 2);
        other.RunAfterSeconds(() => _calls.Add("hidden"), 0.1f);

        // Two different endings are covered: the first host is destroyed, the second only made
        // inactive, and neither wait resumes.
        _host.Owner.Destroy();
        other.Owner.Active = false;
        _engine.RunFor(1);

        Assert.Empty(_calls);
    }

    [Fact]
    public void AGuardedCallSkipsMissingValuesAndSaysSoWhenAsked()
    {
        var gone = new SceneObject("Gone").Add<Waiter>();
        gone.Owner.Destroy();
        _engine.Step();

        ((string?)null).Let(_calls.Add);
        // The reference itself is not null here, yet a destroyed component counts as missing.
        gone.Let(_ => _calls.Add("gone"));
        "here".Let(_calls.Add, errorIfNull: true);
        // Zero is a value, not an absence, so "0" is recorded.
        0.Let(number => _calls.Add($"{number}"));
        ((string?)null).Let(_calls.Add, errorIfNull: true);

        Assert.Equal(["here", "0"], _calls);
        Assert.Equal(["unexpected null"], _engine.TakeErrors());
    }

    [Fact]
    public void ANewListenerReplacesTheOnesAddedBefore()
    {
        var click = new Signal();
        click.Add(() => _calls.Add("old"));
        click.SetListener(() => _calls.Add("first"));
        click.SetListener(() => _calls.Add("second"));

        click.Raise();

        Assert.Equal(["second"], _calls);
    }

    private sealed class Waiter : Component;
}
