/*
 * Checks small helpers used across the game: delayed calls, guarded calls on missing values,
 * listeners, self-removing objects, log lines, and text and time conversion. Each test gets its
 * own engine and a host component to wait on. Callbacks write words into _calls, and engine time
 * moves only when the test steps or advances it, so the list shows what ran and when.
 */
using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public sealed class TextAndCallTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay below _engine: the host object
    /// is made in the engine already started.
    /// </summary>
    private readonly Waiter _host = new SceneObject("Host").Add<Waiter>();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void NoFramesRunsAtOnceAndOneFrameRunsInTheNext()
    {
        // Zero frames means the action runs before the call returns, and a null action is accepted
        // and does nothing.
        _host.RunAfterFrames(() => _calls.Add("none"), 0);
        _host.RunAfterFrames(() => _calls.Add("one"), 1);
        _host.RunAfterFrames(null, 1);
        Assert.Equal(["none"], _calls);

        _engine.Step();
        Assert.Equal(["none", "one"], _calls);
        // Three more frames show that a delayed action runs once and does not repeat.
        _engine.Step(3);
        Assert.Equal(["none", "one"], _calls);
    }

    [Fact]
    public void NoSecondsStillWaitsForTheNextFrame()
    {
        // Unlike zero frames, zero seconds does not run at once, so a caller cannot rely on the
        // effect straight after the call.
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

        // Either way of losing the host stops the wait: destroying it, or making its object
        // inactive. The second that follows is longer than both delays.
        _host.Owner.Destroy();
        other.Owner.Active = false;
        _engine.RunFor(1);

        Assert.Empty(_calls);
    }

    [Fact]
    public void ADestroyingObjectTellsItsSubscribersOnce()
    {
        var tree = new SceneObject("Tree").Add<DestroyDelegator>();
        tree.OnDestroyDelegate += () => _calls.Add("first");
        tree.OnDestroyDelegate += () => _calls.Add("second");

        tree.Owner.Destroy();
        // A second Destroy before the frame ends must not tell the subscribers again.
        tree.Owner.Destroy();
        _engine.Step();

        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void AnObjectRemovesItselfItsSecondsAfterItIsEnabled()
    {
        // Made inactive so that the countdown cannot start. The two seconds that pass do not
        // count; it runs from activation, so the object is there after 0.9 seconds and gone after
        // 1.1.
        var smoke = new SceneObject("Smoke") { Active = false };
        smoke.Add<DestroyAfterSeconds>().Seconds = 1;
        _engine.RunFor(2);
        smoke.Active = true;

        _engine.RunFor(0.9);
        Assert.True(smoke.Exists());
        _engine.RunFor(0.2);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void AGuardedCallSkipsMissingValuesAndSaysSoWhenAsked()
    {
        var gone = new SceneObject("Gone").Add<Waiter>();
        gone.Owner.Destroy();
        _engine.Step();

        ((string?)null).Let(_calls.Add);
        // The reference is not null in the plain C# sense, but its object has been destroyed, and
        // Let treats that as missing too.
        gone.Let(_ => _calls.Add("gone"));
        "here".Let(_calls.Add, errorIfNull: true);
        // Zero is a value, not a missing one, so the action runs.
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
        // SetListener clears listeners added with Add as well as one set earlier, so use Add where
        // several must be kept.
        click.SetListener(() => _calls.Add("second"));

        click.Raise();

        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void APictureWithoutASpriteHidesAndKeepsItsOldOne()
    {
        var picture = new SceneObject("Picture").Add<Picture>();
        var sprite = new Sprite();

        picture.SetOrDisable(sprite);
        Assert.True(picture.Enabled);
        picture.SetOrDisable(null);

        Assert.Equal((false, sprite), (picture.Enabled, picture.Sprite));
    }

    [Fact]
    public void ADebugLineCarriesItsTimeAndTag()
    {
        var lines = new List<string>();
        var culture = CultureInfo.CurrentCulture;
        // A local function gives a handler that can be removed by name in the finally block. The
        // culture is restored there too, or later tests on this thread would format numbers with a
        // comma.
        Log.Written += Record;
        _engine.Time.Advance(75.06);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            DLog.LogBuild(LogTag.Cloud, "uploaded");
            DLog.LogBuild(LogTag.Save, "");
            DLog.Log(LogTag.Labor, null);
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            DLog.LogBuild(LogTag.Cloud, "comma");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Log.Written -= Record;
        }

        // The time is rounded to one decimal, 75.06 to 75.1, and written in the current culture. A
        // null message counts as empty text, and the space after the tag remains.
        Assert.Equal(["[75.1] [Cloud] uploaded", "[75.1] [Save] ", "[75.1] [Labor] ", "[75,1] [Cloud] comma"], lines);

        void Record(LogEntry entry) => lines.Add(entry.Text);
    }

    [Fact]
    public void TextHelpers()
    {
        Assert.Equal("<s>a</s>", "a".StrikeThrough());
        Assert.Equal("<size=80%>a</size>", "a".Resize(0.8f));
        Assert.Equal(["-2.5", "0", "+0.5"], new[] { -2.5f, 0, 0.5f }.Select(number => number.ToSignedString()));
        // Numbers ending in 11, 12 or 13 take "th" whatever their last digit, so 111 differs from
        // 101. Negative numbers get no suffix.
        Assert.Equal(
            ["-4", "1st", "2nd", "3rd", "4th", "11th", "12th", "13th", "22nd", "101st", "111th"],
            new[] { -4, 1, 2, 3, 4, 11, 12, 13, 22, 101, 111 }.Select(number => number.ToOrdinal()));
        Assert.Equal("a\n\nb\n\n", new[] { "a", "b" }.ConcatWithNewLines(1));
        Assert.Equal(
            $"{typeof(OrderedDictionary<string, int>)}\nKey: a, Value: 1\nKey: b, Value: 2\n",
            new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = 2 }.ToStringLong());
        // Each item is followed by a line break and a space, and a null item adds no text of its
        // own.
        Assert.Equal($"{typeof(List<string>)}\nx\n \n ", new List<string> { "x", null! }.ToStringLong());
        // The hash starts at 23 and for each character multiplies by 31 and adds the character
        // code, wrapping on overflow.
        Assert.Equal(unchecked(((23 * 31) + 'a') * 31 + 'b'), "ab".GetStableHashCode());
        // Text that is not a whole number gives the fallback, which is 0 when none is passed.
        Assert.Equal((12, -1, 0), ("12".ToInt(-1), "1.5".ToInt(-1), ((string?)null).ToInt()));
        Assert.Equal((9_000_000_000L, -1L), ("9000000000".ToLong(-1), "x".ToLong(-1)));
    }

    [Theory]
    [InlineData(1970, 1, 1, 0, 0, 1, 900, 1)]
    [InlineData(1969, 12, 31, 23, 59, 58, 100, -1)]
    [InlineData(2026, 12, 28, 0, 0, 0, 0, 1_798_416_000)]
    public void ATimestampCountsWholeSecondsTowardZero(int year, int month, int day, int hour, int minute, int second, int ms, long stamp)
    {
        var time = new DateTime(year, month, day, hour, minute, second, ms, DateTimeKind.Local);

        // The fraction is cut toward zero on both sides of 1970: 1.9 seconds gives 1 and -1.9
        // gives -1, where rounding down would give -2. The clock reading is counted as it stands,
        // so the expected numbers hold in any time zone.
        Assert.Equal(stamp, time.UnixTimestamp());
    }

    private sealed class Waiter : Component;
}
